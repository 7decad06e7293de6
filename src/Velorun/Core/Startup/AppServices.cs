using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Text;
using Velorun.Engine;

namespace Velorun.Core.Startup;

/// <summary>
/// The app-lifetime services the start-up load writes into: the bike catalogue, the career table, the text table and
/// the audio manager. They must exist before <see cref="Globals.InitializeSettings"/> runs, so the saved bike, the saved
/// language and the saved volumes and mutes reach them directly.
/// </summary>
public static class AppServices
{
    /// <summary>Creates whichever of the services does not exist yet (each survives scene loads).</summary>
    public static void Create()
    {
        if (CoreServices.Bikes == null) MotorManager.CreateCatalogue();
        if (CoreServices.Missions == null) MissionManager.CreateTable();
        TextTable.EnsureLoaded();
        LanguageHelper.Register();
        if (!CoreServices.HasAudio)
        {
            if (StartupHooks.CreateAudioManager != null) StartupHooks.CreateAudioManager();
            else Log.Warning("No audio manager in this build; the game stays silent");
        }
    }
}
