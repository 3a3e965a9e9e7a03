using HaloHorns.Engine.Hosting;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Core;

/// <summary>Creates the game's models once, keeps one per type and hands them out.</summary>
public static class ModelManager
{
    private static readonly Dictionary<Type, ModelBase> models = new();

    // Registration order, for the calls that go to every model.
    private static readonly List<ModelBase> ordered = new();
    private static bool isRegister;

    internal static IReadOnlyList<ModelBase> Registered => ordered;

    /// <summary>
    /// Registers and loads the balance, progress and building models, in that order. A second
    /// call makes three new models that are all refused as duplicates.
    /// </summary>
    public static void Register()
    {
        RegisterAll(new PlayerModel());
        RegisterAll(new GameDataModel());
        RegisterAll(new BuildDataModel());
        isRegister = true;
    }

    /// <summary>Adds the model under its type and loads it; a second model of a type is refused and the first kept.</summary>
    public static void RegisterAll(ModelBase model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var type = model.GetType();
        if (models.ContainsKey(type))
        {
            Log.Error(type.Name + "数据模型重复注册！");
            return;
        }

        models.Add(type, model);
        ordered.Add(model);
        model.Load();
    }

    /// <summary>The registered model of the type, registering all models first if nothing is yet; none (with an error line) for a type never registered.</summary>
    public static T? GetModel<T>() where T : ModelBase
    {
        if (!isRegister)
        {
            Register();
        }

        if (models.TryGetValue(typeof(T), out var model))
        {
            return (T)model;
        }

        Log.Error(typeof(T).Name + "数据模型未注册！");
        return null;
    }

    public static void SaveModelData()
    {
        foreach (var model in ordered)
        {
            model.SaveModelData();
        }
    }

    public static void LoadModelData()
    {
        foreach (var model in ordered)
        {
            model.LoadModelData();
        }
    }

    internal static void ResetForTests()
    {
        models.Clear();
        ordered.Clear();
        isRegister = false;
    }
}
