/*
 * Checks the typed messages that sit on top of the untyped MsgManager bus. Values published
 * through BusMessages must reach untyped listeners in the agreed text form, and payloads sent
 * untyped must be read back into typed values or refused. MsgSubscriptions gathers handlers of
 * both kinds so that they can be removed in one call. The bus and the log are shared by the
 * process, so each test resets them before and after.
 */
using HaloHorns.Engine.Hosting;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Tests.Core;

[Collection("Game")]
public sealed class TypedMessageTests : IDisposable
{
    public TypedMessageTests()
    {
        GameState.ResetForTests();
        Log.EchoToConsole = false;
        Log.ClearErrors();
    }

    public void Dispose()
    {
        GameState.ResetForTests();
        Log.ClearErrors();
    }

    [Fact]
    public void The_two_texts_with_a_bar_go_out_in_the_form_the_receivers_of_the_untyped_bus_expect()
    {
        var heard = new List<object?>();
        MsgManager.Add(MsgManagerType.RefreshHearSlider, heard.Add);
        MsgManager.Add(MsgManagerType.ShowDevilCoin, heard.Add);

        BusMessages.RefreshHearSlider.Publish(new ColourTitle("#ffba00", "KINDNESS"));
        BusMessages.ShowDevilCoin.Publish(CoinLabel.Gain(true, 40));
        BusMessages.ShowDevilCoin.Publish(CoinLabel.Spend(false, 300));

        // Both messages arrive as one string with a bar between the parts; the coin side is
        // written as True or False and the label carries its sign, a space and the amount.
        Assert.Equal(["#ffba00|KINDNESS", "True|+ 40", "False|- 300"], heard);
    }

    [Theory]
    [InlineData("#ff7800|HUMAN", true, "#ff7800", "HUMAN")]
    [InlineData("#42ff00|АНГЕЛ|extra", true, "#42ff00", "АНГЕЛ")]
    [InlineData("#42ff00|", true, "#42ff00", "")]
    [InlineData("#42ff00 HUMAN", false, "", "")]
    public void The_colour_and_title_are_the_first_two_parts_of_the_text(string payload, bool read, string colour, string title)
    {
        Assert.Equal(read, BusMessages.RefreshHearSlider.TryRead(payload, out var value));
        // A refused text must also leave the default value behind, so a caller never sees a
        // half-read title.
        Assert.Equal(read ? new ColourTitle(colour, title) : default, value);
    }

    [Theory]
    [InlineData("True|+ 40", true, true, "+ 40")]
    [InlineData("false|- 300", true, false, "- 300")]
    [InlineData("TRUE|- 1", true, true, "- 1")]
    [InlineData("yes|+ 5", false, false, "")]
    [InlineData("True+ 5", false, false, "")]
    public void The_coin_side_is_read_without_regard_to_case(string payload, bool read, bool angel, string label)
    {
        Assert.Equal(read, BusMessages.ShowDevilCoin.TryRead(payload, out var value));
        // Case does not matter for the side, but only true and false are accepted: "yes" is
        // refused, and so is a text without the bar.
        Assert.Equal(read ? new CoinLabel(angel, label) : default, value);
    }

    [Fact]
    public void Typed_handlers_get_their_values_skip_foreign_payloads_with_an_error_line_and_leave_together()
    {
        var skies = new List<bool>();
        var distances = new List<float>();
        var plain = new List<object?>();
        var subscriptions = new MsgSubscriptions()
            .Add(BusMessages.ChangeSky, skies.Add)
            .Add(BusMessages.AngelEndDistance, distances.Add)
            .Add(MsgManagerType.StepMove, plain.Add);

        BusMessages.ChangeSky.Publish(true);
        // A bool sent through the untyped bus has the right type and reaches the typed handler
        // like a published one.
        MsgManager.Invoke(MsgManagerType.ChangeSky, false);
        BusMessages.AngelEndDistance.Publish(0.25f);
        // The text "0.5" is not converted to a float: the handler is skipped, and one error line
        // names the message and the payload.
        MsgManager.Invoke(MsgManagerType.AngelEndDistance, "0.5");
        MsgManager.Invoke(MsgManagerType.StepMove);

        Assert.Equal([true, false], skies);
        Assert.Equal([0.25f], distances);
        // Invoking without a payload still calls the untyped handler, which gets null.
        Assert.Equal([null], plain);
        var error = Assert.Single(Log.Errors);
        Assert.Contains("AngelEndDistance", error, StringComparison.Ordinal);
        Assert.Contains("\"0.5\"", error, StringComparison.Ordinal);

        subscriptions.RemoveAll();
        BusMessages.ChangeSky.Publish(true);
        BusMessages.AngelEndDistance.Publish(0f);
        MsgManager.Invoke(MsgManagerType.StepMove);
        // The counts stay as they were after three more sends, so RemoveAll has taken off the
        // typed and the untyped handlers alike.
        Assert.Equal((2, 1), (skies.Count, distances.Count));
        Assert.Single(plain);
    }

    [Fact]
    public void Publishing_a_bool_allocates_nothing()
    {
        var skies = 0;
        new MsgSubscriptions().Add(BusMessages.ChangeSky, _ => skies++);
        // One publish runs before the measurement, so that one-time costs of the first call are
        // not counted.
        BusMessages.ChangeSky.Publish(true);

        var bytes = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // Alternating the value covers both true and false; boxing the bool on each call
                // would show up as allocated bytes.
                BusMessages.ChangeSky.Publish(i % 2 == 0);
            }
        });

        Assert.Equal(0, bytes);
        // The first publish and at least one round of 100 give 101 or more, which proves that the
        // handler ran while nothing was allocated.
        Assert.True(skies > 100);
    }
}
