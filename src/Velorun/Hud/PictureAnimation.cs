using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Hud;

/// <summary>
/// Cycles a sprite through <see cref="pictureName"/>, one frame every 0.5 / <see cref="speed"/> seconds of
/// user-interface time, so it keeps moving while the game is paused.
/// </summary>
public sealed class PictureAnimation : Behaviour
{
    /// <summary>Seconds per frame at speed 1.</summary>
    public const float FrameSeconds = 0.5f;

    /// <summary>The smallest speed; a speed of zero or below would never change frame.</summary>
    public const float MinSpeed = 0.01f;

    public UISprite? target;
    public float speed = 1f;
    public bool startPlay;
    public string[] pictureName = Array.Empty<string>();
    public int id;
    public bool hasAnimation;
    public float time;
    public bool play;

    protected override void Start()
    {
        hasAnimation = false;
        if (pictureName != null && pictureName.Length > 0)
        {
            if (target != null) target.spriteName = pictureName[0];
            id = 0;
            time = 0f;
            hasAnimation = true;
        }
        play = startPlay;
        if (speed <= 0f) speed = MinSpeed;
    }

    protected override void Update()
    {
        if (!hasAnimation || !play) return;
        time += CoreServices.SmartRealTime();
        if (FrameSeconds / speed > time) return;
        id++;
        if (id >= pictureName.Length) id = 0;
        if (target != null) target.spriteName = pictureName[id];
        time = 0f;
    }

    public void SetAnimationPlay(bool _play) => play = _play;
}
