namespace HaloHorns.Game.Core;

/// <summary>A process-wide model held by <see cref="ModelManager"/>; every step is empty unless a model needs it.</summary>
public abstract class ModelBase
{
    /// <summary>Reads the model's saved state; runs once, when the model is registered.</summary>
    public virtual void Load()
    {
    }

    public virtual void UnLoad()
    {
    }

    public virtual void SaveModelData()
    {
    }

    public virtual void LoadModelData()
    {
    }
}
