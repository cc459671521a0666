using static Krin.Content.Palette;

namespace Krin.Content.SnipeTheGiant;

/// <summary>The three weapons under the camera's "WuQi": the golden rifle with the kill shot, the carbine and the sniper rifle.</summary>
internal static class Weapons
{
    /// <summary>
    /// A weapon of the rack. A scoped rifle fires as the finger lifts, once it has been aimed through the scope;
    /// the carbine fires for as long as the finger is held still.
    /// </summary>
    public sealed record Armed(GunController Gun, bool FiresOnRelease);

    /// <summary>
    /// Low in the lower right corner, below the street where the people walk, so that the weapon hides no call for help.
    /// </summary>
    private static readonly Xyz Held = (0.4f, -0.68f, 0.9f);

    public static Template Rack(out List<Armed> guns)
    {
        var bullet = Bullet();
        var killShot = KillShot();
        var flash = Effects.Sparkle("Flash", Gold, 0.06f);
        var made = new[]
        {
            Gun(
                "Golden Rifle",
                Gold,
                bullet,
                flash,
                killShot,
                new GunController
                {
                    OpenBulletTime = true,
                    AimType = 1,
                    beijinValue = 25,
                    zidanHarm = 40,
                    speed = 0.3f,
                    ziDanNumber = 6,
                }
            ),
            Gun(
                "Carbine",
                Slate,
                bullet,
                flash,
                killShot,
                new GunController
                {
                    AimType = 2,
                    beijinValue = 55,
                    // Enough that a carbine held on the last level's four armoured giants fells each before it has
                    // caught more than a civilian or two.
                    zidanHarm = 15,
                    speed = 0.1f,
                    ziDanNumber = 30,
                }
            ),
            Gun(
                "Sniper Rifle",
                Pine,
                bullet,
                flash,
                killShot,
                new GunController
                {
                    AimType = 1,
                    beijinValue = 22,
                    zidanHarm = 45,
                    speed = 0.35f,
                    ziDanNumber = 8,
                }
            ),
        };
        guns =
        [
            .. made.Select(gun => gun.RequireComponent<GunController>()).Select(gun => new Armed(gun, IsScoped(gun))),
        ];
        return new Template("WuQi").WithChildren(made);
    }

    private static bool IsScoped(GunController gun) => gun.AimType != GunController.Unshaken;

    private static Template Gun(
        string name,
        Color trim,
        Template bullet,
        Template flash,
        Template killShot,
        GunController gun
    )
    {
        var muzzle = new Template("Muzzle").At(0, 0.03f, 0.62f);
        var look = new Model()
            .Box((0.07f, 0.1f, 0.55f), Ink, (0, 0, 0.05f))
            .Cylinder(0.018f, 0.5f, Ink.Lighter(0.1f), (0, 0.03f, 0.45f), (90, 0, 0))
            .Box((0.06f, 0.14f, 0.25f), trim, (0, -0.06f, -0.28f))
            .Cylinder(0.035f, 0.22f, trim, (0, 0.1f, 0.05f), (90, 0, 0))
            .ToTemplate("Look");
        (gun.zidan, gun.huoyan, gun.zidanTimeObject) = (bullet, flash, killShot);
        gun.qiangkou = muzzle.Transform;
        return new Template(name)
            .At(Held)
            .With(gun, Clips())
            .WithSound(Sounds.Shot)
            .Scaled(0.6f)
            .WithChildren(look.Shadowless(), muzzle);
    }

    private static ClipPlayer Clips() =>
        new()
        {
            Clips =
            {
                new AnimationClip(GunController.Reload)
                {
                    Channels = { Channel.Position("Look", (0, 0, 0, 0), (0.1f, 0, -0.12f, 0), (0.2f, 0, 0, 0)) },
                },
                new AnimationClip(GunController.Shot)
                {
                    Channels = { Channel.Position("Look", (0, 0, 0, 0), (0.04f, 0, 0, -0.05f), (0.12f, 0, 0, 0)) },
                },
            },
        };

    /// <summary>Fast, on a layer of its own, and named with its damage when it is fired.</summary>
    private static Template Bullet() =>
        new Model()
            .Ball((0.08f, 0.08f, 0.3f), Gold)
            .ToTemplate("Bullet")
            .Tagged(Tags.Bullet)
            .With(new Body { UseGravity = false }, new SphereCollider { Radius = 0.1f }, new ZiDanTool())
            .OnLayer(Layers.Number("L15"));

    /// <summary>The bullet in slow motion, with a camera of its own that watches it go.</summary>
    private static Template KillShot()
    {
        var model = new Model().Ball((0.3f, 0.3f, 1.1f), Gold).ToTemplate("Bullet Model").At(0, 0, -1);
        var lens = new Template("Lens")
            .At(1.5f, 0.4f, -2.5f)
            .With(
                new Camera
                {
                    Depth = 3,
                    FieldOfView = 50,
                    ClearMode = ClearMode.Sky,
                }
            );
        var rig = new Template("Rig").WithChildren(lens);
        var shot = new zidanTime();
        shot.cam = rig.Transform;
        shot.zidan = model.Transform;
        return new Template("Kill Shot").With(shot).WithChildren(model, rig, Effects.Trail("Trail", Gold, 0.6f));
    }
}
