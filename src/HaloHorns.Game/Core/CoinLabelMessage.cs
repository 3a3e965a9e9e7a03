namespace HaloHorns.Game.Core;

/// <summary>
/// The coin label as the bus carries it: the side as a bool's text, a bar, then the label
/// ("True|+ 40", "false|- 300"). The side is read without regard to case.
/// </summary>
public sealed class CoinLabelMessage : BarTextMessage<CoinLabel>
{
    public CoinLabelMessage(MsgManagerType kind)
        : base(kind)
    {
    }

    protected override bool TryRead(string head, string tail, out CoinLabel value)
    {
        var read = bool.TryParse(head.Trim(), out var angel);
        value = read ? new CoinLabel(angel, tail) : default;
        return read;
    }

    protected override (string Head, string Tail) Split(CoinLabel value) => (value.Angel.ToString(), value.Label);
}
