using System.Globalization;
using System.Text;
using Velorun.Engine;

namespace Velorun.Core;

/// <summary>
/// Analytics hooks. Nothing is sent anywhere: the hooks that report write one "+++ " line to the debug log, the
/// others do nothing.
/// </summary>
public static class StatisticsInfos
{
    public static void SendPlayerConsumeInfo(int position) =>
        Log.Info("+++ SendPlayerConsumeInfo:   positon:" + Num(position) + "   " + Num(GameStateManager.selectedMotorIndex + 1));

    /// <summary>The owned bikes with their upgrade levels as JSON.</summary>
    public static void SendPlayerCarInfo() => Log.Info("+++  SendPlayerCarInfo:" + ListToJson(GetPlayerAllCarInfo()));

    public static void SendPlayerEnterLevelInfo(int level, int carId, int challengeTimes) =>
        Log.Info("+++ EnterLevelInfo\uFF1A level:" + Num(level) + "   car:" + Num(carId + 1) + " challengeTimes:" + Num(challengeTimes));

    public static void SendPlayerQuitLevelInfo(int level, int carId, int result, int coinLife, int videoLife, int challengeTimes) =>
        Log.Info("+++ QuitLevelInfo\uFF1A level:" + Num(level) + "   car:" + Num(carId + 1) + "   result:" + Num(result)
            + "  coinlife:" + Num(coinLife) + "   videoLife:" + Num(videoLife) + "   _challengeTimes:" + Num(challengeTimes));

    public static void SendCommonLog(string logName, string param) => Log.Info("+++ CommonLog:" + logName + "   param:" + param);

    public static void SendAndroidHomeExitOrBack(bool isExit) { }
    public static void SendPageStay(string pageID, float stayTime) { }
    public static void SendLoadingStart(float currentTime) { }
    public static void SendLoadingEnd(float loadingTime) { }
    public static void SendFPSTooLow(int position) { }

    /// <summary>One record per owned catalogue bike, in catalogue order: its number (index + 1) and its three upgrade levels.</summary>
    public static List<CarInfo> GetPlayerAllCarInfo()
    {
        var list = new List<CarInfo>();
        var bikes = CoreServices.Bikes;
        if (bikes == null) return list;
        for (int i = 0; i < bikes.BikeCount; i++)
        {
            var b = bikes.GetSaveState(i);
            if (b.isOwned) list.Add(new CarInfo(i + 1, b.powerUpgradeCur, b.handlingUpgradeCur, b.brakingUpgradeCur));
        }
        return list;
    }

    /// <summary>"[" + records joined by "," + "]", each {"carId":n,"powerGrade":n,"handlingGrade":n,"brakingGrade":n}; an empty list gives "".</summary>
    public static string ListToJson(List<CarInfo> list)
    {
        if (list.Count == 0) return "";
        var sb = new StringBuilder(list.Count * 64);
        sb.Append('[');
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (i > 0) sb.Append(',');
            sb.Append("{\"carId\":").Append(Num(c.carId))
              .Append(",\"powerGrade\":").Append(Num(c.powerGrade))
              .Append(",\"handlingGrade\":").Append(Num(c.handlingGrade))
              .Append(",\"brakingGrade\":").Append(Num(c.brakingGrade))
              .Append('}');
        }
        return sb.Append(']').ToString();
    }

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
