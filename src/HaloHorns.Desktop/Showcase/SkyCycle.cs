using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Game.Effects;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Desktop.Showcase;

/// <summary>
/// Swings the world slowly from heaven to hell and back: the sky's "_Invert", the distance fog,
/// the low mist, the ground and the sunlight all follow, so the two looks can be judged side by side.
/// </summary>
internal sealed class SkyCycle : Behaviour
{
    private static readonly Color HeavenFog = Color.Html("#F2FAFF");
    private static readonly Color HellFog = Color.Html("#FF5A1F");
    private static readonly Color HeavenMist = new(1f, 1f, 1f, 0.9f);
    private static readonly Color HellMist = new(0.35f, 0.05f, 0.03f, 0.85f);
    private static readonly Color HeavenGround = Color.Html("#B9D9F5");
    private static readonly Color HellGround = Color.Html("#3A2222");
    private static readonly Color HeavenSun = new(1f, 0.97f, 0.9f);
    private static readonly Color HellSun = new(1f, 0.62f, 0.4f);
    private static readonly Color HeavenCloud = new(1f, 1f, 1f);
    private static readonly Color HellCloud = new(0.3f, 0.16f, 0.14f);
    private static readonly Color HeavenAmbient = new(0.46f, 0.49f, 0.56f);
    private static readonly Color HellAmbient = new(0.42f, 0.3f, 0.3f);

    private float _time;

    /// <summary>Seconds for heaven → hell → heaven.</summary>
    public float Period { get; set; } = 60f;

    public Material? Sky { get; set; }

    public ScreenSpaceHeightFog? Mist { get; set; }

    public Material? Ground { get; set; }

    /// <summary>The drifting clouds turn to smoke.</summary>
    public Material? Clouds { get; set; }

    public Light? Sun { get; set; }

    protected override void Start() => Apply();

    protected override void Update()
    {
        _time += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        var t = 0.5f - (0.5f * MathF.Cos(_time / Period * MathF.Tau));
        Sky?.SetFloat(ShaderProperties.Invert, t);
        if (Mist is not null)
        {
            Mist.fogColor = Color.Lerp(HeavenMist, HellMist, t);
        }

        if (Ground is not null)
        {
            Ground.Color = Color.Lerp(HeavenGround, HellGround, t);
        }

        if (Clouds is not null)
        {
            Clouds.Color = Color.Lerp(HeavenCloud, HellCloud, t);
        }

        if (Sun is not null)
        {
            Sun.Color = Color.Lerp(HeavenSun, HellSun, t);
        }

        var settings = Runtime.Current.Rendering.Settings;
        settings.FogColor = Color.Lerp(HeavenFog, HellFog, t);
        settings.AmbientColor = Color.Lerp(HeavenAmbient, HellAmbient, t);
    }
}
