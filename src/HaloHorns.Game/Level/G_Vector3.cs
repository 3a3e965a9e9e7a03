/*
 * Three public floats the JSON reader can fill because the context includes fields; GetVector3 and
 * SetVector3 copy them to and from the Vector3 that engine code takes.
 */
using System.Numerics;

namespace HaloHorns.Game.Level;

/// <summary>A vector as the level files write it.</summary>
public sealed class G_Vector3
{
    public float x;
    public float y;
    public float z;

    public G_Vector3()
    {
    }

    public G_Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public G_Vector3(Vector3 v)
    {
        SetVector3(v);
    }

    public Vector3 GetVector3() => new(x, y, z);

    public void SetVector3(Vector3 v)
    {
        x = v.X;
        y = v.Y;
        z = v.Z;
    }
}
