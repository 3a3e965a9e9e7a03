namespace HaloHorns.Game.Core;

/// <summary>A message whose payload is a boxed bool; the two boxes are made once, so publishing allocates nothing.</summary>
public sealed class BoolMessage : TypedMessage<bool>
{
    private static readonly object True = true;
    private static readonly object False = false;

    public BoolMessage(MsgManagerType kind)
        : base(kind)
    {
    }

    protected override object? Box(bool value) => value ? True : False;
}
