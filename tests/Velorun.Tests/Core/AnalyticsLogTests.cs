/*
 * Pins the exact text of the statistics log lines, which the tests read back from the end of the
 * harness's captured output. The owned-bike line takes its data from whatever catalogue is set in
 * CoreServices.Bikes, so a fake one is put there before the call.
 */
using Velorun.Core;

namespace Velorun.Tests.Core;

public class AnalyticsLogTests : CoreTestBase
{
    [Fact]
    public void TheOwnedBikeLineListsOwnedBikesInCatalogueOrderAsJson()
    {
        var bikes = new FakeBikeCatalogue(1, 8, 14);
        bikes.Bikes[0] = bikes.Bikes[0] with { powerUpgradeCur = 2 };
        CoreServices.Bikes = bikes;
        StatisticsInfos.SendPlayerCarInfo();

        // The bike is replaced by a changed copy, and the next call must report the new state.
        bikes.Bikes[2] = bikes.Bikes[2] with { isOwned = true, handlingUpgradeCur = 1, brakingUpgradeCur = 3 };
        StatisticsInfos.SendPlayerCarInfo();

        Assert.Equal("+++  SendPlayerCarInfo:[{\"carId\":1,\"powerGrade\":2,\"handlingGrade\":0,\"brakingGrade\":0}]", h.Lines[^2]);
        // carId is the position plus one, not the identifier: the bike with identifier 14 is at
        // position 2 and appears as 3. The unowned bike between them is left out.
        Assert.Equal("+++  SendPlayerCarInfo:[{\"carId\":1,\"powerGrade\":2,\"handlingGrade\":0,\"brakingGrade\":0},"
            + "{\"carId\":3,\"powerGrade\":0,\"handlingGrade\":1,\"brakingGrade\":3}]", h.Lines[^1]);
    }

    [Fact]
    public void NoOwnedBikeLeavesTheLineEndingAfterItsColon()
    {
        var bikes = new FakeBikeCatalogue(1);
        bikes.Bikes[0] = bikes.Bikes[0] with { isOwned = false };
        CoreServices.Bikes = bikes;

        StatisticsInfos.SendPlayerCarInfo();

        // With nothing owned, not even an empty pair of brackets is written.
        Assert.Equal("+++  SendPlayerCarInfo:", h.Lines[^1]);
    }

    [Fact]
    public void TheLevelAndConsumeLinesHaveTheirFixedShape()
    {
        // This culture can format numbers differently, for example the minus sign of -1, yet the
        // lines must stay the same.
        UseCulture("ar-SA");
        // The consume line takes its bike from the selection and writes it plus one, so 4 ends up
        // as 5. The level lines do the same with the position passed to them.
        GameStateManager.selectedMotorIndex = 4;
        StatisticsInfos.SendPlayerEnterLevelInfo(43, 4, 2);
        StatisticsInfos.SendPlayerQuitLevelInfo(7, 0, -1, 1, 2, 3);
        StatisticsInfos.SendPlayerConsumeInfo(2);
        StatisticsInfos.SendCommonLog("tutorial", "skip");

        Assert.Equal(new[]
        {
            "+++ EnterLevelInfo\uFF1A level:43   car:5 challengeTimes:2",
            "+++ QuitLevelInfo\uFF1A level:7   car:1   result:-1  coinlife:1   videoLife:2   _challengeTimes:3",
            "+++ SendPlayerConsumeInfo:   positon:2   5",
            "+++ CommonLog:tutorial   param:skip",
        }, h.Lines.TakeLast(4));
    }
}
