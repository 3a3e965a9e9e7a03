namespace HaloHorns.Game.Core;

/// <summary>
/// The colour and title as the bus carries them: "#ff7800|HUMAN". The title is the text after
/// the first bar up to the next bar, if there is one.
/// </summary>
public sealed class ColourTitleMessage : BarTextMessage<ColourTitle>
{
    public ColourTitleMessage(MsgManagerType kind)
        : base(kind)
    {
    }

    protected override bool TryRead(string head, string tail, out ColourTitle value)
    {
        var end = tail.IndexOf(Separator, StringComparison.Ordinal);
        value = new ColourTitle(head, end < 0 ? tail : tail[..end]);
        return true;
    }

    protected override (string Head, string Tail) Split(ColourTitle value) => (value.Colour, value.Title);
}
