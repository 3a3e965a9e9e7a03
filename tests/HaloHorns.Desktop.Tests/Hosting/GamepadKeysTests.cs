/*
 * Compares what the game sees from a gamepad with what it sees from the keyboard, using real
 * frames of a headless host. xUnit builds a new instance for each test case, so each gets its own
 * host and temporary folder, and Dispose removes both. Tests go through the Frame helper, which
 * releases the keys, lets the test write input, runs one frame and reads the steering back.
 */
using HaloHorns.Desktop.Hosting;
using HaloHorns.Desktop.Tests.Support;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Storage;

namespace HaloHorns.Desktop.Tests.Hosting;

// Through the runtime's own frame, so the pad's keys are this frame's input as the game reads it.
[Collection(RuntimeCollection.Name)]
public sealed class GamepadKeysTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hh-pad-").FullName;
    private readonly HeadlessHost _host;

    public GamepadKeysTests()
    {
        _host = new HeadlessHost(new AppFolders(_folder, Path.Combine(_folder, "persistent")), rethrowExceptions: true);
    }

    public void Dispose()
    {
        // The host goes first because it was given this folder and may still have files open in
        // it.
        _host.Dispose();
        Directory.Delete(_folder, true);
    }

    [Theory]
    [InlineData(-0.8f, false, KeyCode.LeftArrow)]
    [InlineData(0.9f, false, KeyCode.RightArrow)]
    [InlineData(0f, true, KeyCode.RightArrow)]
    public void The_stick_and_the_d_pad_steer_like_the_arrow_keys(float stickX, bool dpadRight, KeyCode expected)
    {
        var byPad = Frame(input => GamepadKeys.Apply(new GamepadState(stickX, 0f, false, dpadRight, false, false, false, false), input));
        // An empty frame lets the game see the pad's key released. Without it the arrow would
        // still count as held, and the keyboard frame would show no new press to match the pad's.
        Frame(_ => { });
        var byKey = Frame(input => input.SetKey(expected, true));

        // The tuples hold the pressed flags as well as the held ones, so the pad must also match
        // the key in the frame a press begins.
        Assert.Equal(byKey, byPad);
        Assert.Equal(expected == KeyCode.LeftArrow, byPad.Left);
        Assert.Equal(expected == KeyCode.RightArrow, byPad.Right);
    }

    [Fact]
    public void A_drifting_stick_steers_nothing_and_an_idle_pad_keeps_a_held_key()
    {
        var keys = Frame(input =>
        {
            input.SetKey(KeyCode.LeftArrow, true);
            // Applied after the key is set, so an idle pad that wrote "released" would undo the
            // keyboard's press. A deflection of 0.3 is too small to count as steering right.
            GamepadKeys.Apply(new GamepadState(0.3f, -0.2f, false, false, false, false, false, false), input);
        });

        Assert.True(keys.Left);
        Assert.False(keys.Right);
        Assert.False(_host.Runtime.Input.GetKey(KeyCode.UpArrow));
    }

    [Fact]
    public void A_presses_enter_and_start_presses_escape()
    {
        Frame(input => GamepadKeys.Apply(new GamepadState(0f, 0f, false, false, false, false, A: true, Start: true), input));

        // Read after the frame has run, so a press must stay visible until the next frame starts.
        Assert.True(_host.Runtime.Input.GetKeyDown(KeyCode.Enter));
        Assert.True(_host.Runtime.Input.GetKeyDown(KeyCode.Escape));
    }

    /// <summary>Writes the host's raw input as a poll would, runs one frame, and says which steering keys the game saw held and pressed.</summary>
    private (bool Left, bool Right, bool LeftDown, bool RightDown) Frame(Action<InputState> write)
    {
        var input = _host.Runtime.Input;
        foreach (var key in new[] { KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.Enter, KeyCode.Escape })
        {
            // Key state lasts from one frame to the next, so a key stays held only if the callback
            // sets it again.
            input.SetKey(key, false);
        }

        write(input);
        _host.Frame();
        return (input.GetKey(KeyCode.LeftArrow), input.GetKey(KeyCode.RightArrow), input.GetKeyDown(KeyCode.LeftArrow), input.GetKeyDown(KeyCode.RightArrow));
    }
}
