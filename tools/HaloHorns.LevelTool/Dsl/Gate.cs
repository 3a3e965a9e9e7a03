namespace HaloHorns.LevelTool.Dsl;

/// <summary>One gate of a deed door: its label as the level files spell it, its picture, and the props standing behind it.</summary>
public sealed record Gate(string Label, string Sprite, params string[] Rewards);
