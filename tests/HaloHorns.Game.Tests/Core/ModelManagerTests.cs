/*
 * Covers how ModelManager registers, loads and looks up models, including the errors it logs for
 * duplicates and unknown types. Each test gets its own GameHost, which resets the process-wide
 * registry and error log and starts over an empty save folder, so every test begins with nothing
 * registered.
 */
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Tests.Core;

[Collection("Game")]
public sealed class ModelManagerTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Asking_before_registration_registers_and_loads_all_three_in_order()
    {
        // No Register call comes first: the lookup itself must register and load the models.
        var gameData = ModelManager.GetModel<GameDataModel>();

        Assert.NotNull(gameData);
        Assert.Equal([typeof(PlayerModel), typeof(GameDataModel), typeof(BuildDataModel)], ModelManager.Registered.Select(m => m.GetType()));
        Assert.Same(ModelManager.Registered[1], gameData);
        Assert.Equal(100, gameData.AngelCoin);
        Assert.Equal(3, _game.Saves.GetInt(SaveKeys.CreateBuildSceneData));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_second_registration_is_refused_and_the_first_models_stay()
    {
        ModelManager.Register();
        var first = ModelManager.Registered.ToArray();

        ModelManager.Register();

        // One error is logged per refused model, in registration order, and nothing is thrown.
        Assert.Equal(["PlayerModel数据模型重复注册！", "GameDataModel数据模型重复注册！", "BuildDataModel数据模型重复注册！"], _game.Errors);
        Assert.Equal(first, ModelManager.Registered);
        Assert.Same(first[0], ModelManager.GetModel<PlayerModel>());
    }

    [Fact]
    public void Register_all_loads_a_model_once_and_an_unknown_type_yields_none()
    {
        var model = new CountingModel();
        ModelManager.RegisterAll(model);
        // A different instance of the same type is refused, so the duplicate check goes by type
        // and not by reference.
        ModelManager.RegisterAll(new CountingModel());

        Assert.Equal(1, model.Loads);
        Assert.Same(model, ModelManager.GetModel<CountingModel>());
        Assert.Null(ModelManager.GetModel<UnregisteredModel>());
        Assert.Equal(["CountingModel数据模型重复注册！", "UnregisteredModel数据模型未注册！"], _game.Errors);
    }

    private sealed class CountingModel : ModelBase
    {
        public int Loads { get; private set; }

        public override void Load() => Loads++;
    }

    private sealed class UnregisteredModel : ModelBase
    {
    }
}
