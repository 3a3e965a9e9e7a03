/*
 * Checks how the runtime's asset registry turns a path into an object, either through a registered
 * factory or from a text file under the test folder's Resources. Each test starts its own
 * TestHost, registers or writes what it needs, then loads by path and type. The first load fills a
 * cache that later loads answer from, misses included, until UnloadAll empties it. Load reports
 * failure as null, while Register throws on a taken or malformed path.
 */
using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tests.Storage;

namespace HaloHorns.Engine.Tests.Assets;

[Collection("Runtime")]
public class AssetRegistryTests
{
    [Fact]
    public void A_prefab_is_built_once_on_first_load_as_a_detached_object()
    {
        using var t = new TestHost();
        var builds = 0;
        t.Runtime.Assets.RegisterPrefab("ElseFolder/Door", () =>
        {
            builds++;
            return new GameObject("Door");
        });
        Assert.True(t.Runtime.Assets.Exists("ElseFolder/Door"));
        // Registering only stores the factory, and Exists answers without running it, so the count
        // is still zero here.
        Assert.Equal(0, builds);

        var door = t.Runtime.Assets.Load<GameObject>("ElseFolder/Door");
        Assert.NotNull(door);
        // The prefab is a template outside every scene, so loading it puts nothing into the
        // running one.
        Assert.Null(door.Scene);
        Assert.Same(door, t.Runtime.Assets.Load<GameObject>("ElseFolder/Door"));

        // Asked for as another type it loads as nothing, without building again.
        Assert.Null(t.Runtime.Assets.Load<TextAsset>("ElseFolder/Door"));
        Assert.Equal(1, builds);
    }

    [Fact]
    public void Other_kinds_load_by_type_and_misses_load_as_null()
    {
        using var t = new TestHost();
        var recipe = new List<int> { 1, 2 };
        t.Runtime.Assets.Register("Sprite/Angel_1", () => recipe);

        Assert.Same(recipe, t.Runtime.Assets.Load<List<int>>("Sprite/Angel_1"));
        Assert.Null(t.Runtime.Assets.Load<GameObject>("Sprite/Angel_1"));
        // Angel_1 above exists but is not a GameObject, and Angel_9 was never registered; both
        // give null, so a caller cannot tell the two apart.
        Assert.Null(t.Runtime.Assets.Load<GameObject>("Sprite/Angel_9"));
        Assert.False(t.Runtime.Assets.Exists("Sprite/Angel_9"));
        // A path can be registered once; even the same content again throws instead of replacing
        // the entry.
        Assert.Throws<InvalidOperationException>(() => t.Runtime.Assets.Register("Sprite/Angel_1", () => recipe));
    }

    [Fact]
    public void A_factory_that_throws_is_logged_with_its_path_and_loads_as_null()
    {
        using var t = new TestHost();
        using var errors = new ErrorLines("UI/Panel/MainPanel");
        t.Runtime.Assets.RegisterPrefab("UI/Panel/MainPanel", () => throw new InvalidOperationException("no canvas"));

        Assert.Null(t.Runtime.Assets.Load<GameObject>("UI/Panel/MainPanel"));
        // Single also fails on a second line, so one failed load must log exactly one error
        // carrying the exception's message.
        Assert.Contains("no canvas", Assert.Single(errors.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Text_assets_are_read_once_from_json_or_txt_files_under_Resources()
    {
        using var t = new TestHost();
        var config = Path.Combine(t.Folder, "Resources", "ConfigFolder");
        Directory.CreateDirectory(config);
        var characters = Path.Combine(config, "Character Data.json");
        File.WriteAllText(characters, "[{\"id\":1}]");
        // Both files answer to the same extensionless path, which forces the choice that the text
        // assertion below checks.
        File.WriteAllText(Path.Combine(config, "Character Data.txt"), "the json file wins");
        File.WriteAllText(Path.Combine(config, "Levels.txt"), "Level_1");
        t.Runtime.Assets.RegisterPrefab("ElseFolder/Door", () => new GameObject("Door"));

        var text = t.Runtime.Assets.Load<TextAsset>("ConfigFolder/Character Data");
        Assert.NotNull(text);
        Assert.Equal(("Character Data", "[{\"id\":1}]", characters), (text.Name, text.Text, text.SourcePath));
        Assert.Equal("Level_1", t.Runtime.Assets.Load<TextAsset>("ConfigFolder/Levels")?.Text);

        // The file changes on disk after the first load, yet the same object must come back, which
        // shows the cache is used.
        File.WriteAllText(characters, "changed");
        Assert.Same(text, t.Runtime.Assets.Load<TextAsset>("ConfigFolder/Character Data"));
        // The door is listed though it was never loaded, and the path with two files appears once.
        Assert.Equal(["ConfigFolder/Character Data", "ConfigFolder/Levels", "ElseFolder/Door"], t.Runtime.Assets.Paths);
    }

    [Fact]
    public void A_miss_is_remembered_until_the_path_is_registered_or_everything_is_let_go()
    {
        using var t = new TestHost();
        var config = Path.Combine(t.Folder, "Resources", "ConfigFolder");
        Directory.CreateDirectory(config);
        // This load comes before the file exists, so that the miss itself gets cached.
        Assert.Null(t.Runtime.Assets.Load<TextAsset>("ConfigFolder/Levels"));

        // A file that turns up later is not looked for again...
        File.WriteAllText(Path.Combine(config, "Levels.txt"), "Level_1");
        Assert.Null(t.Runtime.Assets.Load<TextAsset>("ConfigFolder/Levels"));

        // ...until everything loaded is let go; a registration ends its path's miss at once.
        Assert.Null(t.Runtime.Assets.Load<GameObject>("ElseFolder/Door"));
        var builds = 0;
        // The counter goes into the name, so the name tells which build a load returned.
        t.Runtime.Assets.RegisterPrefab("ElseFolder/Door", () => new GameObject("Door" + ++builds));
        var door = t.Runtime.Assets.Load<GameObject>("ElseFolder/Door");
        Assert.Equal("Door1", door?.Name);

        // Letting go drops loaded objects and misses but keeps registrations: the factory runs a
        // second time and gives Door2.
        t.Runtime.Assets.UnloadAll();
        Assert.Equal("Level_1", t.Runtime.Assets.Load<TextAsset>("ConfigFolder/Levels")?.Text);
        Assert.Equal("Door2", t.Runtime.Assets.Load<GameObject>("ElseFolder/Door")?.Name);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("ConfigFolder/../../secret")]
    [InlineData("ConfigFolder/./../../secret")]
    [InlineData("ConfigFolder//Levels")]
    [InlineData("..\\secret")]
    [InlineData("{data}/secret")]
    [InlineData("")]
    public void Paths_that_could_leave_Resources_are_refused(string path)
    {
        using var t = new TestHost();
        Directory.CreateDirectory(Path.Combine(t.Folder, "Resources", "ConfigFolder"));
        // The target really exists outside Resources, so a null result means the path was refused,
        // not that the file was missing.
        File.WriteAllText(Path.Combine(t.Folder, "secret.json"), "outside");
        File.WriteAllText(Path.Combine(t.Folder, "Resources", "ConfigFolder", "Levels.json"), "inside");
        // Attribute arguments must be constants, so the absolute path of the test folder is filled
        // in at run time.
        path = path.Replace("{data}", t.Folder, StringComparison.Ordinal);

        Assert.Null(t.Runtime.Assets.Load<TextAsset>(path));
        Assert.False(t.Runtime.Assets.Exists(path));
        Assert.Throws<ArgumentException>(() => t.Runtime.Assets.Register(path, () => "x"));
    }
}
