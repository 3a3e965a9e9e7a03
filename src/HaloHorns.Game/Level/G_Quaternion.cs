using System.Numerics;

namespace HaloHorns.Game.Level;

/// <summary>A rotation as the level files write it; the all-zero default is no rotation at all.</summary>
public sealed class G_Quaternion
{
    public float x;
    public float y;
    public float z;
    public float w;

    public G_Quaternion()
    {
    }

    public G_Quaternion(Quaternion q)
    {
        SetQuaternion(q);
    }

    /// <summary>The rotation; a zero quaternion (a record written without its rotation) reads as identity rather than as an invalid rotation.</summary>
    public Quaternion GetQuaternion()
    {
        var q = new Quaternion(x, y, z, w);
        return q.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);
    }

    public void SetQuaternion(Quaternion q)
    {
        x = q.X;
        y = q.Y;
        z = q.Z;
        w = q.W;
    }
}
