using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Track;

/// <summary>A rising cloud that carries an angel-side runner up to <see cref="cloudUpPostiion"/>.</summary>
public sealed class CloudController : Behaviour
{
    /// <summary>The visible cloud that rises.</summary>
    public GameObject? cloudObject;

    /// <summary>The point the cloud rises to; the runner steps off against its forward direction.</summary>
    public GameObject? cloudUpPostiion;

    /// <summary>Places the cloud, its rise target and its trigger volume (the box on the cloud's own object) from the level record.</summary>
    public void SetData(UpCloudData upCloudData)
    {
        upCloudData.transformData.GetTransfor(Transform);
        if (cloudUpPostiion)
        {
            upCloudData.cloudUpPostiionData.GetTransfor(cloudUpPostiion!.Transform);
        }

        var box = GetComponent<BoxCollider>();
        if (box is not null)
        {
            upCloudData.colliderSizeData.GetBoxCollider(box);
        }
    }
}
