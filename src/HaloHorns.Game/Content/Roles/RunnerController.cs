using HaloHorns.Engine.Animation;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Roles;

/// <summary>
/// The runner's state machine: a state for every animation the runner plays, "A等待1" first. The
/// runner cross-fades between them by name and sets three bools: "ARun" with every run it picks,
/// so a landing can hand over to that run by itself, and "Angel" / "Devil" at the extremes of the
/// balance, which turn the two runs into their full-angel and full-demon forms.
/// </summary>
public static class RunnerController
{
    public const string Angel = "Angel";
    public const string Devil = "Devil";
    public const string ARun = "ARun";

    public const string Idle = "A等待1";
    public const string Run = "A跑";
    public const string DevilishRun = "B跑";
    public const string AngelGlide = "A天使跑";
    public const string DevilProwl = "B恶魔跑";
    public const string JumpUp = "A跳起";
    public const string Fly = "A飞";
    public const string Land = "A落地";
    public const string FreeFall = "A自由落体";
    public const string Plank = "A走独木桥";
    public const string Spin = "A旋转";
    public const string Cheer = "A欢呼";
    public const string Hit = "hit";
    public const string LieFlat = "A躺平";
    public const string Kiss = "A男人接吻";
    public const string TurnAbout = "A转身90";
    public const string Ascend = "A飞升";
    public const string Afraid = "A害怕";
    public const string Happy = "A开心";

    /// <summary>Every state the game asks for by name, and the two run forms the bools lead to.</summary>
    public static readonly string[] States =
    [
        Idle, Run, DevilishRun, AngelGlide, DevilProwl, JumpUp, Fly, Land, FreeFall, Plank,
        Spin, Cheer, Hit, LieFlat, Kiss, TurnAbout, Ascend, Afraid, Happy,
    ];

    /// <summary>A fresh controller with clips fitted to this body's height.</summary>
    public static AnimatorController Build(FigureLook look)
    {
        var c = new AnimatorController("Runner").AddBool(Angel).AddBool(Devil).AddBool(ARun);
        c.AddState(Idle, RunnerClips.Idle(Idle, look));
        var run = c.AddState(Run, RunnerClips.Gait(Run, look, RunnerClips.AngelRun));
        var devilish = c.AddState(DevilishRun, RunnerClips.Gait(DevilishRun, look, RunnerClips.DevilRun));
        var glide = c.AddState(AngelGlide, RunnerClips.Gait(AngelGlide, look, RunnerClips.AngelGlide));
        var prowl = c.AddState(DevilProwl, RunnerClips.Gait(DevilProwl, look, RunnerClips.DevilProwl));
        c.AddState(JumpUp, RunnerClips.JumpUp(JumpUp, look));
        c.AddState(Fly, RunnerClips.Fly(Fly, look));
        var land = c.AddState(Land, RunnerClips.Land(Land, look));
        c.AddState(FreeFall, RunnerClips.FreeFall(FreeFall, look));
        c.AddState(Plank, RunnerClips.Gait(Plank, look, RunnerClips.PlankWalk));
        c.AddState(Spin, RunnerClips.Spin(Spin, look));
        c.AddState(Cheer, RunnerClips.Cheer(Cheer, look));
        c.AddState(Hit, RunnerClips.Hit(Hit, look));
        c.AddState(LieFlat, RunnerClips.LieFlat(LieFlat, look));
        c.AddState(Kiss, RunnerClips.Kiss(Kiss, look));
        c.AddState(TurnAbout, RunnerClips.TurnAbout(TurnAbout, look));
        c.AddState(Ascend, RunnerClips.Ascend(Ascend, look));
        c.AddState(Afraid, RunnerClips.Afraid(Afraid, look));
        c.AddState(Happy, RunnerClips.Happy(Happy, look));

        // Landings do not ask for a run: the body goes on into the one last chosen.
        land.AddTransition(run).WithExitTime(1f).If(ARun).WithDuration(0.12f);
        land.AddTransition(devilish).WithExitTime(1f).IfNot(ARun).WithDuration(0.12f);
        run.AddTransition(glide).If(Angel).WithDuration(0.3f);
        glide.AddTransition(run).IfNot(Angel).WithDuration(0.3f);
        devilish.AddTransition(prowl).If(Devil).WithDuration(0.3f);
        prowl.AddTransition(devilish).IfNot(Devil).WithDuration(0.3f);
        return c;
    }
}
