/*
 * Checks the career mission strip: where checkpoint icons, finish line and bike icon sit on the
 * track, what the value label counts down, and how the countdown brings the strip in. The tests
 * load the mission of career level 3 and most then edit that mission object before calling
 * LayOutMissionStrip, which reads it. Readout tests go on to set isMissionValueLabelReady and call
 * StepReadouts, while the last test lets the real countdown do the layout and set that flag.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Core.Text;
using Velorun.Engine;

namespace Velorun.Tests.Hud;

public class HudMissionStripTests
{
    /// <summary>
    /// With count checkpoints the track splits into count + 1 gaps, so neither end carries one. On
    /// a track from 0 to 300, two checkpoints stand at 100 and 200.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void CheckpointsSplitTheTrackIntoEqualGapsAndTheRestStayHidden(int count)
    {
        using var h = new HudHarness();
        h.Load(GameMode.Career, DifficultyMode.TwoWay, careerLevel: 3);
        var hud = h.Hud;
        hud.currentMission!.cpCount = count;
        hud.LayOutMissionStrip();

        float start = hud.missionTrackStartX, end = hud.missionTrackEndX;
        float y0 = hud.missionTrack!.LocalPosition.Y;
        for (int i = 0; i < hud.missionCheckpoints.Count; i++)
        {
            var cp = hud.missionCheckpoints[i];
            Assert.Equal(i < count, cp.gameObject.activeSelf);
            // Icons past the count are only required to be hidden; their positions are not
            // checked.
            if (i >= count) continue;
            Assert.Equal(start + (i + 1) * (end - start) / (count + 1), cp.LocalPosition.X, 3);
            Assert.Equal(y0 + LogoManager._checkPointIconY, cp.LocalPosition.Y, 3);
        }
        Assert.Equal(end, hud.missionFinishLine!.LocalPosition.X, 3);
        Assert.Equal(start, hud.missionMotor!.LocalPosition.X, 3);
        Assert.False(hud.missionValueLabel!.gameObject.activeSelf);
        Assert.Equal(LanguageHelper.GetProgressText(), hud.missionLabel!.text);
    }

    /// <summary>
    /// Spacing must use the mission's full count, not the number of icons, or the icons shown would
    /// not match their gates. The shortage is logged as a line but must not count as an error.
    /// </summary>
    [Fact]
    public void AMissionWithMoreCheckpointsThanIconsShowsTheIconsItHasWhereTheirGatesAre()
    {
        using var h = new HudHarness();
        h.Load(GameMode.Career, DifficultyMode.TwoWay, careerLevel: 3);
        var hud = h.Hud;
        int icons = hud.missionCheckpoints.Count;
        hud.currentMission!.cpCount = icons + 3;
        hud.LayOutMissionStrip();

        int n = icons + 3;
        for (int i = 0; i < icons; i++)
        {
            Assert.True(hud.missionCheckpoints[i].gameObject.activeSelf);
            // CheckpointX counts checkpoints from 1, while the icon list starts at 0.
            Assert.Equal(hud.CheckpointX(i + 1, n), hud.missionCheckpoints[i].LocalPosition.X, 3);
        }
        Assert.Contains(h.Lines, l => l.Contains("checkpoint icons"));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void TheBikeIconMovesAlongTheTrackWithTheDistanceRidden()
    {
        using var h = new HudHarness();
        h.Load(GameMode.Career, DifficultyMode.TwoWay, careerLevel: 3);
        h.StartRun();
        var hud = h.Hud;
        hud.LayOutMissionStrip();
        // Set by hand because StartRun stops the countdown that would otherwise set it.
        hud.isMissionValueLabelReady = true;
        var m = hud.currentMission!;
        var p = h.Bike.transform.LocalPosition;
        // Distance ridden is the bike's Z less extraDistance, so this places it exactly halfway
        // through the mission.
        h.Bike.transform.LocalPosition = new System.Numerics.Vector3(p.X, p.Y, h.Bike.extraDistance + m.totalDistanceInMeters * 0.5f);
        // Called directly instead of stepping a frame, so the bike cannot ride on before its
        // position is read.
        h.Hud.StepReadouts();
        float expected = (hud.missionTrackEndX - hud.missionTrackStartX) * 0.5f + hud.missionTrackStartX + hud.add_x_pos;
        Assert.Equal(expected, hud.missionMotor!.LocalPosition.X, 2);
    }

    /// <summary>
    /// The label shows the target less what is done: 12 - 5 overtakes and 10 - 3 combo both leave
    /// 7. The counter that does not belong to the mission type stays 0.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Y_Overtakes_in_X_Secs, 12, 5, 0, "7")]
    [InlineData(MissionType.Y_MaxCombo_in_X_Secs, 10, 0, 3, "7")]
    public void CountMissionsShowWhatIsLeftToDo(MissionType type, int target, int overtakes, int combo, string shown)
    {
        using var h = new HudHarness();
        h.Load(GameMode.Career, DifficultyMode.TwoWay, careerLevel: 3);
        h.StartRun();
        var hud = h.Hud;
        // The type must change before the layout, which hides the track and shows the value label
        // for these missions.
        hud.currentMission!.missionType = type;
        hud.currentMission.targetCount = target;
        hud.LayOutMissionStrip();
        hud.isMissionValueLabelReady = true;
        h.Run.overtakeCount = overtakes;
        h.Run.combo = combo;
        hud.StepReadouts();
        Assert.Equal(shown, hud.missionValueLabel!.text);
        Assert.True(hud.missionValueLabel.gameObject.activeSelf);
        Assert.False(hud.missionTrack!.gameObject.activeSelf);
    }

    [Fact]
    public void TheFirstCareerCountdownShowsTheCardThenLaysTheStripOutAndSlidesItIn()
    {
        using var h = new HudHarness();
        h.Load(GameMode.Career, DifficultyMode.TwoWay, careerLevel: 3);
        // Shortens the countdown to keep the test brief; StartRun is not used here, as it would
        // stop the routine under test.
        h.Hud.countdownSeconds = 0.3f;
        h.Hud.StartCountdownAndRun();
        h.RunUntil(() => h.Hud.missionTaskMover!.isInside, 120);
        var m = h.Hud.currentMission!;
        Assert.Equal(MissionManager.GetMissionDescription(m), h.Hud.lblCareerInfoCashMission!.text);
        Assert.Equal(Utility.IntToStr(m.GetCashReward()), h.Hud.lblCareerInfoCashValue!.text);
        // Half a second beyond the card's show time leaves room for it to slide out.
        h.RunSeconds(LogoManager._missionShowTime + 0.5f);
        Assert.False(h.Hud.missionTaskMover!.isInside);
        h.RunUntil(() => h.Hud.isMissionValueLabelReady, 200);
        Assert.True(h.Hud.missionGroupMover!.isInside);
        Assert.True(h.Hud.missionCheckpoints[0].gameObject.activeSelf);
    }
}
