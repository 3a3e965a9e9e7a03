/*
 * Checks which character GetRoleDtat picks: the entry whose roleModelID equals the saved
 * roleDatasIndex, or else the first one. Most tests put their own "Character Data" table into the
 * host with _game.Ship before they fetch GameDataModel, and reach the role model through it. The
 * last test ships nothing and inspects the table the game itself brings.
 */
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Tests.Models;

[Collection("Game")]
public sealed class PlayerRoleModelTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Won_levels_walk_through_the_ids_and_start_again_after_the_last()
    {
        _game.Ship("Character Data", """
            [ { "roleModelID": 0, "roleName": "Ann" },
              { "roleModelID": 1, "roleName": "Ben" },
              { "roleModelID": 2, "roleName": "Cid" } ]
            """);
        var data = ModelManager.GetModel<GameDataModel>()!;
        var names = new List<string>();
        for (var level = 0; level < 4; level++)
        {
            names.Add(data.playerRoleModel.GetRoleDtat.roleName);
            data.LoadNextSceneData();
        }

        // Each win raises the index by one. After three wins it is 3, which no entry has, so Ann
        // plays again and the index returns to 0. The fourth win then makes it 1.
        Assert.Equal(["Ann", "Ben", "Cid", "Ann"], names);
        Assert.Equal(1, data.playerRoleModel.roleDatasIndex);
    }

    /// <summary>
    /// The index is matched against ids, not list positions: 7 finds the second entry and is kept.
    /// 9 matches none, and 5 matches the first entry, and both leave 0 behind, although no entry
    /// here has the id 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(9, 0)]
    [InlineData(7, 7)]
    public void A_match_on_the_first_entry_or_none_plays_the_first_and_resets_the_index(int saved, int indexAfter)
    {
        _game.Ship("Character Data", """
            [ { "roleModelID": 5, "roleName": "First" },
              { "roleModelID": 7, "roleName": "Second" } ]
            """);
        _game.Saves.SetInt(SaveKeys.RoleDatasIndex, saved);
        var roles = ModelManager.GetModel<GameDataModel>()!.playerRoleModel;

        Assert.Equal(saved == 7 ? "Second" : "First", roles.GetRoleDtat.roleName);
        // The reset must reach the store and not just the model, or the next start would read the
        // old index again.
        Assert.Equal(indexAfter, _game.Saves.GetInt(SaveKeys.RoleDatasIndex));
    }

    /// <summary>
    /// The first table breaks off inside an object, so the error has to name the line. The second
    /// is valid JSON but empty. Both end in the same stand-by character with a start of 50 and the
    /// target Heaven.
    /// </summary>
    [Theory]
    [InlineData("""[ { "roleModelID": 0, "levelTargetType": 2 """, "line 1")]
    [InlineData("[]", "has no characters")]
    public void A_broken_or_empty_table_is_reported_and_a_plain_human_plays(string table, string error)
    {
        _game.Ship("Character Data", table);

        var role = ModelManager.GetModel<GameDataModel>()!.playerRoleModel.GetRoleDtat;

        Assert.Equal((50, LevelTargetType.Heaven), (role.startNumber, role.levelTargetType));
        Assert.Contains(_game.Errors, e => e.Contains("Character Data", StringComparison.Ordinal) && e.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_characters_cover_the_ids_bodies_and_destinies_the_game_relies_on()
    {
        var roles = ModelManager.GetModel<GameDataModel>()!.playerRoleModel.playerRoleDatas;

        // Comes first because a table that failed to load would be replaced by the stand-by
        // character, and the later checks would then fail with a less telling message.
        Assert.Empty(_game.Errors);
        Assert.True(roles.Count >= 10);
        // The ids must be 0, 1, 2 and so on without a gap, because a win raises the index by one.
        // A missing id would send the player back to the first character too early.
        Assert.Equal(Enumerable.Range(0, roles.Count), roles.Select(r => r.roleModelID));
        Assert.Equal(roles.Select(r => r.roleModelID), roles.Select(r => r._ID));
        Assert.All(roles, r =>
        {
            Assert.InRange(r.startNumber, 0, 100);
            Assert.False(string.IsNullOrWhiteSpace(r.roleName));
            Assert.False(string.IsNullOrWhiteSpace(r.roleRef));
            Assert.InRange(r.roleAge, 5, 100);
        });
        Assert.Equal(2, roles.Select(r => r.levelTargetType).Distinct().Count());
        Assert.Equal(2, roles.Select(r => r.roleSexIsM).Distinct().Count());
        Assert.True(roles.Select(r => r.startNumber).Distinct().Count() >= 5);
        Assert.Contains(roles, r => r.roleAge < 13);
        Assert.Contains(roles, r => r.roleAge > 70);
    }
}
