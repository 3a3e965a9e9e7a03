using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Level;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// Colours a deed gate by the sign of its score, so a player reads the choice before the label:
/// a good deed (0 or more) blue and white, a bad one red and pink. The gate's record arrives after
/// the prop is made, so the look follows whichever record the gate holds; the colours are in the
/// meshes, so the gates keep sharing the kit's materials.
/// </summary>
public sealed class DeedColours : Behaviour
{
    public DoorScript? door;

    /// <summary>The see-through panel filling the opening.</summary>
    public MeshRenderer? panel;

    /// <summary>The rim inside the opening.</summary>
    public MeshRenderer? frame;

    public Mesh? goodPanel;
    public Mesh? badPanel;
    public Mesh? goodRim;
    public Mesh? badRim;

    [NonSerialized]
    private DoorData? _painted;

    public static bool IsGood(int score) => score >= 0;

    protected override void LateUpdate()
    {
        var data = door?.doorData;
        if (data is null || ReferenceEquals(data, _painted))
        {
            return;
        }

        _painted = data;
        var good = IsGood(data.score);
        if (panel)
        {
            panel!.Mesh = good ? goodPanel : badPanel;
        }

        if (frame)
        {
            frame!.Mesh = good ? goodRim : badRim;
        }
    }
}
