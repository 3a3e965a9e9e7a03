using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>The light and air of a building scene.</summary>
public sealed record BuildingLook(Color SkyTop, Color SkyHorizon, Color Fog, Color Ambient, Color Sun, float SunIntensity, Vector3 SunEuler);
