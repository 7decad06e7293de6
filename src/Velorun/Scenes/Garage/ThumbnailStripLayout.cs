using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Menus.Garage;

namespace Velorun.Scenes.Garage;

/// <summary>
/// The thumbnail strip along the bottom of the garage and its thumbnail template: a clipping scroll view the width
/// of the screen whose content root holds one thumbnail per bike, 200 units apart, the size sprite that corrects the
/// scroll bounds once, and the purchase and upgrade particles over the bike. The strip's parent sits so that the
/// classic scroll target (611 - 200 x index) puts the selected thumbnail at the middle of the screen.
/// </summary>
public static class ThumbnailStripLayout
{
    /// <summary>Height of the strip's row (centre of the thumbnails), in the lowest fifth of the screen.</summary>
    public const float StripY = -290f;

    /// <summary>The strip's parent x: the selected thumbnail lands 21 units right of the centre, so the first one clears the left edge.</summary>
    public const float AnchorX = -590f;

    /// <summary>Size of a thumbnail's plate.</summary>
    public const int PlateWidth = 168, PlateHeight = 120;

    /// <summary>Registers the thumbnail template.</summary>
    public static void RegisterTemplate() => Templates.Register(MenuThumbnailManager.ThumbnailTemplate, BuildThumbnail);

    /// <param name="right">Right edge of the strip in screen units (its left edge is the screen's).</param>
    public static MenuThumbnailManager Build(Transform thumbnails, Transform? world, Vector3 bikePosition, float right = UIRoot.manualWidth * 0.5f)
    {
        if (!Templates.Exists(MenuThumbnailManager.ThumbnailTemplate)) RegisterTemplate();
        var anchor = UIRoot.AddChild(thumbnails, "ThumbnailStrip", AnchorX, StripY);
        float left = -UIRoot.manualWidth * 0.5f, width = right - left, middle = (left + right) * 0.5f - AnchorX;
        var sv = UIFactory.ScrollView(anchor.transform, "ScrollView", 0f, 0f, (int)width, PlateHeight + 40, UIScrollView.Movement.Horizontal, 20);
        // The clip window covers the strip's part of the screen whatever the strip's own offset.
        sv.panel.baseClipRegion = new Vector4(middle, 0f, width, PlateHeight + 40);
        sv.dragEffect = UIScrollView.DragEffect.MomentumAndSpring;
        var backdrop = UIFactory.Sprite(anchor.transform, "StripBackdrop", "white", middle, 0f, (int)width, PlateHeight + 12, new Color(0.05f, 0.07f, 0.1f, 0.55f));
        backdrop.depth = -5;
        if (CoreServices.IsNewUI())
        {
            // The newer menu's target is 325 x count + 675 - 200 x index: the content starts that far left.
            int count = MotorManager.GetMotorCount();
            sv.transform.GetChild(0).LocalPosition = new Vector3(-AnchorX - 21f - (325f * count + 675f), 0f, 0f);
        }
        var size = UIFactory.Sprite(anchor.transform, "ScrollViewSizeHelper", "white", -AnchorX, 0f, UIRoot.manualWidth, 4, new Color(1f, 1f, 1f, 0f));

        var go = new GameObject("MenuThumbnailManager", world);
        World.BeginBuild();
        try
        {
            var m = go.AddComponent<MenuThumbnailManager>();
            m.scrollView = sv.gameObject;
            m.scrollViewSizeHelperObj = size.gameObject;
            m.scrollViewSizeHelper = size;
            m.upgradeParticles = new[] { Sparkles(go.transform, "UpgradeParticles", bikePosition, GarageStyle.Accent, false) };
            m.buySuccessParticles = new[]
            {
                Sparkles(go.transform, "BuyParticles", bikePosition, GarageStyle.GoldYellow, true),
                Sparkles(go.transform, "BuyParticlesWhite", bikePosition, Color.white, true),
            };
            sv.onDragFinished = m.ScrollViewDragFinish;
            return m;
        }
        finally
        {
            World.EndBuild();
        }
    }

    private static ParticleSystem Sparkles(Transform parent, string name, Vector3 at, Color color, bool burst)
    {
        var go = new GameObject(name, parent);
        go.transform.Position = at + new Vector3(0f, 0.3f, 0f);
        go.transform.Rotation = Vec.Euler(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = false;
        ps.duration = burst ? 0.35f : 0.6f;
        ps.emissionRate = burst ? 260f : 120f;
        ps.startSpeed = burst ? 4.5f : 2.2f;
        ps.startLifetime = burst ? 1.1f : 0.9f;
        ps.startSize = burst ? 0.07f : 0.05f;
        ps.startColor = color;
        ps.gravityModifier = burst ? 0.5f : -0.05f;
        ps.shapeAngle = burst ? 55f : 10f;
        ps.shapeRadius = burst ? 0.4f : 1f;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.maxParticles = 160;
        ps.material = new Material("Garage/" + name) { shading = Shading.Unlit, blendMode = BlendMode.Additive };
        return ps;
    }

    /// <summary>One thumbnail: the plate, the glow behind it, the bike's picture (and its tween copy), the name, the lock mark and the loading icon.</summary>
    public static GameObject BuildThumbnail()
    {
        var plate = UIRoot.AddChild<UISprite>(null!, "MenuThumbnail");
        plate.spriteName = "Panel";
        plate.type = UISprite.Type.Sliced;
        plate.SetDimensions(PlateWidth, PlateHeight);
        plate.depth = 2;
        var go = plate.gameObject;
        go.AddComponent<UICollider>();
        go.AddComponent<UIDragScrollView>();
        // A button for the hover and pressed looks and for the keyboard's highlight; the thumbnail itself hears the click.
        go.AddComponent<UIButton>();
        var t = go.transform;
        var glow = UIFactory.Sprite(t, "ImgGlow", "Glow", 0f, 0f, PlateWidth + 60, PlateHeight + 56, GarageStyle.Accent);
        glow.depth = 1;
        var edge = UIFactory.Sprite(glow.transform, "Edge", "ButtonOutline", 0f, 0f, PlateWidth + 6, PlateHeight + 6, GarageStyle.Accent, UISprite.Type.Sliced);
        edge.depth = 6;
        var bike = UIFactory.Sprite(t, "ImgBike", "", 0f, 10f, 150, 84);
        BikePictures.UseThumbnails(bike);
        bike.depth = 3;
        var tween = UIFactory.Sprite(t, "ImgBikeTween", "", 0f, 10f, 150, 84, new Color(1f, 1f, 1f, 0f));
        BikePictures.UseThumbnails(tween);
        tween.depth = 4;
        var scale = tween.gameObject.AddComponent<TweenScale>();
        scale.from = Vector3.One;
        scale.to = new Vector3(1.5f, 1.5f, 1f);
        scale.duration = 0.6f;
        scale.method = UITweener.Method.EaseIn;
        scale.enabled = false;
        var fade = tween.gameObject.AddComponent<TweenAlpha>();
        fade.from = 0.9f;
        fade.to = 0f;
        fade.duration = 0.6f;
        fade.enabled = false;
        var name = UIFactory.Label(t, "LblText", "", 16, 0f, -44f, Color.white, true);
        name.overflow = UILabel.Overflow.Fit;
        name.SetDimensions(PlateWidth - 16, 24);
        name.depth = 5;
        var lockMark = UIFactory.Sprite(t, "ImgLock", "Lock", 64f, 40f, 30, 30, GarageStyle.LockedGrey);
        lockMark.depth = 5;
        var spinner = UIFactory.Sprite(t, "LoadingMotor", "Restart", 0f, 10f, 48, 48, GarageStyle.Accent);
        spinner.depth = 6;
        var spin = spinner.gameObject.AddComponent<TweenRotation>();
        spin.from = Vector3.Zero;
        spin.to = new Vector3(0f, 0f, -360f);
        spin.duration = 0.5f;
        spin.style = UITweener.Style.Loop;
        spin.enabled = false;
        var thumb = go.AddComponent<MenuThumbnail>();
        thumb.imgGlow = glow.gameObject;
        thumb.imgBike = bike;
        thumb.imgBikeTween = tween;
        thumb.lblText = name;
        thumb.imgLock = lockMark.gameObject;
        thumb.loadingMotor = spin;
        glow.gameObject.SetActive(false);
        return go;
    }
}
