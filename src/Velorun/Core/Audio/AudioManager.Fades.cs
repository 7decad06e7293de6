using Velorun.Engine;
using Velorun.Engine.Audio;

namespace Velorun.Core.Audio;

public sealed partial class AudioManager
{
    /// <summary>Fade speed in volume per second of user-interface time: the default 0.7 fades in 0.28 s.</summary>
    public const float FadeSpeed = 2.5f;

    /// <summary>A fade-out ends once its level is at or below this.</summary>
    public const float FadeOutFloor = 0.02f;

    private enum FadeDirection { None, In, Out }

    /// <summary>
    /// One list's fade. The fade-in and fade-out of a list share one level and one direction, so starting a fade
    /// takes the list over and the fade of the other direction stops at once instead of fighting it.
    /// </summary>
    private sealed class ListFade
    {
        public readonly List<Pair<AudioSource, float>> list;
        public float level;
        public FadeDirection direction;
        public int steppedFrame = -1;

        public ListFade(List<Pair<AudioSource, float>> list) => this.list = list;

        public void Start(FadeDirection to, float global)
        {
            direction = to;
            level = to == FadeDirection.In ? 0f : global;
            steppedFrame = -1;
            Step(global);
        }

        /// <summary>One frame of the fade; runs at most once per frame, also while the game is paused.</summary>
        public void Step(float global)
        {
            if (direction == FadeDirection.None || steppedFrame == Time.frameCount) return;
            steppedFrame = Time.frameCount;
            float dt = CoreServices.SmartRealTime();
            if (direction == FadeDirection.In)
            {
                if (level >= global) { direction = FadeDirection.None; return; }
                level = MathF.Min(global, level + FadeSpeed * dt);
                Apply();
                if (level >= global) direction = FadeDirection.None;
            }
            else
            {
                if (level <= FadeOutFloor) { direction = FadeDirection.None; return; }
                level = MathF.Max(0f, level - FadeSpeed * dt);
                Apply();
                if (level <= FadeOutFloor) direction = FadeDirection.None;
            }
        }

        private void Apply()
        {
            for (int i = 0; i < list.Count; i++) list[i].First.volume = level * list[i].Second;
        }
    }

    private ListFade? musicFade;
    private ListFade? sfxFade;

    private ListFade MusicFade => musicFade ??= new ListFade(musicList);
    private ListFade SfxFade => sfxFade ??= new ListFade(sfxList);

    /// <summary>Current fade level of the music.</summary>
    public float fadingMusicVolume => musicFade?.level ?? 0f;

    /// <summary>Current fade level of the effects.</summary>
    public float fadingSfxVolume => sfxFade?.level ?? 0f;

    /// <summary>True while a music or effects fade runs.</summary>
    public bool IsFading =>
        (musicFade != null && musicFade.direction != FadeDirection.None) || (sfxFade != null && sfxFade.direction != FadeDirection.None);

    /// <summary>Fades music and effects out; the stored volumes stay, so a fade-in or a setter restores them.</summary>
    public void FadeOut()
    {
        FadeOutOnyMusic();
        FadeOutOnlySfx();
    }

    public void FadeOutOnyMusic() => MusicFade.Start(FadeDirection.Out, musicVolume);

    public void FadeOutOnlySfx() => SfxFade.Start(FadeDirection.Out, sfxVolume);

    /// <summary>Fades music and effects in from silence up to their global volumes.</summary>
    public void FadeIn()
    {
        FadeInOnlyMusic();
        FadeInOnlySfx();
    }

    public void FadeInOnlyMusic() => MusicFade.Start(FadeDirection.In, musicVolume);

    public void FadeInOnlySfx() => SfxFade.Start(FadeDirection.In, sfxVolume);

    protected override void Update()
    {
        // user-interface time (SmartRealTime), so the fades of a pause and its resume run while the game stands still
        musicFade?.Step(musicVolume);
        sfxFade?.Step(sfxVolume);
    }
}
