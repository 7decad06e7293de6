using Velorun.Engine;

namespace Velorun.Scenes.Garage;

/// <summary>Registers the garage's templates and development scenes (Boot calls this once).</summary>
public static class GarageContent
{
    /// <summary>Template of the menu's own upgrade block (the rows the newer menu shows beside the garage).</summary>
    public const string UpgradeBlockTemplate = "_Menu/Garage/UpgradeBlock";

    public static void Register()
    {
        ThumbnailStripLayout.RegisterTemplate();
        Templates.Register(UpgradeBlockTemplate, () => UpgradeBlockLayout.Build(null).gameObject);
        GarageDevScene.Register();
    }
}
