using HaloHorns.Game.Level;

namespace HaloHorns.LevelTool.Dsl;

/// <summary>A good deed against a bad one, of one deed kind.</summary>
public sealed record Deed(SituationalState Kind, Gate Good, Gate Bad);
