using System.Text.Json.Serialization;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Json;

/// <summary>
/// Readers and writers of the game's files made at build time. Worked out by reflection instead,
/// a level file's first reading compiled some hundred accessor methods in the frame that loaded
/// the level. Types not listed here still go by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameSceneData))]
[JsonSerializable(typeof(EndGameData))]
[JsonSerializable(typeof(BuildSceneData))]
[JsonSerializable(typeof(BuildSceneUpgradeData))]
[JsonSerializable(typeof(List<PlayerRoleData>))]
[JsonSerializable(typeof(List<MoreGamesAddress>))]
internal sealed partial class GameJsonContext : JsonSerializerContext;
