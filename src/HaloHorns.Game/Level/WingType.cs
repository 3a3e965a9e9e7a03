namespace HaloHorns.Game.Level;

/// <summary>Kind of wing pickup on the track.</summary>
public enum WingType
{
    LittleAngelWings = 0,
    BigAngelWings = 1,
    LittleDevilWings = 2,
    BigDevilWings = 3,
}
