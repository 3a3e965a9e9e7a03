/*
 * Fills an asset registry with bare prefabs, materials and one sprite, enough for a level to be
 * built without real art. Register passes a path and a build callback to Prefab, which wraps them
 * in a factory; the callback runs when the factory is called and hangs named objects on the root
 * through Child. The part of the path before the slash has to match the folder the level builder
 * asks for. A test registers the fakes before it reads a level, and again after it restarts its
 * host.
 */
using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Level;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Level;

/// <summary>
/// The smallest track assets the level builder can work with, each root named after its asset
/// so a copy tells where it came from; pools have three children so tests see which are placed.
/// </summary>
public static class FakeTrack
{
    /// <summary>
    /// Names a road record may list in the tests. One test counts on "Chrome" having no material,
    /// so that name must stay out.
    /// </summary>
    public static readonly string[] RoadMaterials = ["Marble", "Gold", "Stone"];

    public static void Register(AssetRegistry assets)
    {
        Prefab(assets, "ElseFolder/" + TrackAssetNames.SceneDataBase, root =>
        {
            // The group names come from the game's own list, and tests find the groups under the
            // root by these same names.
            foreach (var group in TrackAssetNames.Groups)
            {
                Child(root, group);
            }
        });
        // The finish keeps its TerminalPoint on a child called "end", and a test reaches the
        // component through that name.
        Prefab(assets, "ElseFolder/" + TrackAssetNames.EndGameObject, root => Child(root, "end").AddComponent<TerminalPoint>());
        Prefab(assets, "ElseFolder/" + TrackAssetNames.JumpTrigger, root =>
        {
            root.AddComponent<TakeOff>();
            Child(root, "Volume").AddComponent<BoxCollider>().IsTrigger = true;
        });
        Prefab(assets, "ElseFolder/" + TrackAssetNames.TurnTrigger, root => root.AddComponent<TurnACorner>());
        Prefab(assets, "ElseFolder/" + TrackAssetNames.UpCloud, root =>
        {
            var cloud = root.AddComponent<CloudController>();
            root.AddComponent<BoxCollider>().IsTrigger = true;
            cloud.cloudObject = Child(root, "Cloud");
            cloud.cloudUpPostiion = Child(root, "Top");
        });
        Prefab(assets, "ElseFolder/" + TrackAssetNames.Door, root =>
        {
            var pair = root.AddComponent<DoorBase>();
            pair.entityDoor = Child(root, "Entity");
            pair.titleText = Child(root, "Title").AddComponent<WorldText>();
            for (var i = 0; i < 2; i++)
            {
                var gate = Child(root, "Door_" + i).AddComponent<DoorScript>();
                gate.titleText = Child(gate.GameObject, "Label").AddComponent<WorldText>();
                gate.RewardsSprite = Child(gate.GameObject, "Picture").AddComponent<SpriteRenderer>();
                // The order of adding sets the index: Door_0 becomes doorScripts[0] and answers to
                // the first door record, Door_1 to the second.
                pair.doorScripts.Add(gate);
            }
        });

        // Asset names are the member names, as in "ElseFolder/AngelPool_1". A number without a
        // member, such as 9, gets no prefab, and the tests for lacking assets rely on that.
        foreach (var pool in Enum.GetNames<PoolType>())
        {
            Prefab(assets, "ElseFolder/" + pool, root =>
            {
                for (var i = 0; i < 3; i++)
                {
                    Child(root, "Water_" + i);
                }
            });
        }

        foreach (var role in Enum.GetNames<RoleType>())
        {
            Prefab(assets, "ElseFolder/" + role, root => root.AddComponent<DevilRoleController>());
        }

        foreach (var box in Enum.GetNames<GiftBoxState>())
        {
            Prefab(assets, "ElseFolder/" + box, root => root.AddComponent<GiftBox>());
        }

        // Tests look at these by name, count or placement alone, so an empty root is enough.
        foreach (var plain in new[] { TrackAssetNames.Flag, TrackAssetNames.Bridge, TrackAssetNames.ArcadeGame, "AngelPoolTrigger", "DevilPoolTrigger", "Food_Apple", "Woman" })
        {
            Prefab(assets, "ElseFolder/" + plain, _ => { });
        }

        foreach (var road in new[] { TrackAssetNames.Road10, TrackAssetNames.Road20, TrackAssetNames.RoadCorner })
        {
            // The three slots start out null. The road material test reads the name of each slot,
            // so a slot the builder left unfilled would make it throw.
            Prefab(assets, "Roads/" + road, root => root.AddComponent<MeshRenderer>().SetSharedMaterials([null, null, null]));
        }

        foreach (var material in RoadMaterials)
        {
            // Made outside the factory, so repeated calls hand out the same material instance.
            var m = new Material(ShaderKind.Lit, material);
            assets.Register("Materials/" + material, () => m);
        }

        foreach (var fx in new[] { TrackAssetNames.MoveCloudFX, TrackAssetNames.MoveCloudFXVideo3 })
        {
            Prefab(assets, "FX/" + fx, root => root.AddComponent<ParticleSystem>());
        }

        var wings = new List<string> { TrackAssetNames.BigAngelWings, TrackAssetNames.BigDevilWings };
        // Items are numbered from 0. Tests select items up to 3, so the count has to be at least
        // 4.
        for (var n = 0; n < TrackAssetNames.WingItemCount; n++)
        {
            wings.Add(TrackAssetNames.LittleAngelWingsPrefix + n);
            wings.Add(TrackAssetNames.LittleDevilWingsPrefix + n);
        }

        foreach (var wing in wings)
        {
            Prefab(assets, "Wings/" + wing, _ => { });
        }

        // One floor and one sprite are enough; "Floor_Mars" and "Sprite/Burger" must stay
        // unregistered because tests expect them to be reported.
        Prefab(assets, "Floors/Floor_Meadow", _ => { });
        assets.Register("Sprite/Apple", () => new Sprite("Apple", new SpriteRecipe(8, 8)));
    }

    private static void Prefab(AssetRegistry assets, string path, Action<GameObject> build) =>
        assets.RegisterPrefab(path, () =>
        {
            // Takes what follows the first slash: "Roads/Road_10" gives "Road_10". Without a slash
            // IndexOf returns -1, the start becomes 0 and the whole path is the name.
            var root = new GameObject(path[(path.IndexOf('/', StringComparison.Ordinal) + 1)..]);
            build(root);
            return root;
        });

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
