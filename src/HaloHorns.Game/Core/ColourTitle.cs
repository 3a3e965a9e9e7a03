namespace HaloHorns.Game.Core;

/// <summary>The runner's grade for the balance meter: an HTML colour ("#42ff00") and the title in the current language.</summary>
public readonly record struct ColourTitle(string Colour, string Title);
