using Velorun.Engine;
using Velorun.Menus.Settings;

namespace Velorun.Scenes.Store;

/// <summary>
/// Development scenes of the cloud-save screen, which a desktop never reaches through a real games service:
/// "cloudDev/" + a step ("panel", "load", "save", "delete") opens the settings as their own development scene does,
/// signs a player into the stand-in service, stores a snapshot with more cash than the local progress, chooses it
/// from the list and, except for "panel", opens that step's confirmation.
/// </summary>
public static class CloudDevScene
{
    public const string Name = "cloudDev";

    public static readonly string[] Steps = { "panel", "load", "save", "delete" };

    public static void Register()
    {
        for (int i = 0; i < Steps.Length; i++)
        {
            string step = Steps[i];
            SceneRegistry.Register(Name + "/" + step, s =>
            {
                new GameObject("SettingsDev").AddComponent<SettingsDevHost>();
                new GameObject("CloudDev").AddComponent<CloudDevDirector>().step = step;
            });
        }
    }
}
