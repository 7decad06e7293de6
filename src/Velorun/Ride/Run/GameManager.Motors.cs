using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Ride.Bike;
using Velorun.Ride.Road;
using Velorun.Ride.Traffic;

namespace Velorun.Ride.Run;

public sealed partial class GameManager
{
    /// <summary>Loads an instance of every owned bike (every bike with the developer switch) and activates the selected one.</summary>
    public void LoadAllMotor()
    {
        allMotor.Clear();
        int count = MotorManager.GetMotorCount();
        for (int i = 0; i < count; i++)
        {
            if (LogoManager._loadAllMotor || MotorManager.GetMotor(i).isOwned) AddMotorToList(i, true);
        }
        if (motorMover == null) Log.Error("Run: the selected bike " + GameStateManager.selectedMotorIndex + " is not loaded; no bike to ride");
    }

    /// <summary>Loads an instance of catalogue bike <paramref name="id"/> unless one is loaded; it becomes the ridden bike when <paramref name="define"/> and selected.</summary>
    public void AddMotorToList(int id, bool define)
    {
        for (int i = 0; i < allMotor.Count; i++)
            if (allMotor[i] != null && allMotor[i].motorID == id) return;
        if (id < 0 || id >= MotorManager.GetMotorCount())
        {
            Log.Error("Run: no catalogue bike " + id + " to load");
            return;
        }
        string path = BikeTemplatePrefix + MotorManager.GetMotor(id).prefabName;
        var go = EngineObject.Instantiate(path, transform);
        if (go == null) return;
        var bike = go.GetComponent<MotorMover>();
        if (bike == null)
        {
            Log.Error("Run: bike template \"" + path + "\" has no MotorMover");
            Destroy(go);
            return;
        }
        go.transform.LocalPosition = new Vector3(StartX, 0f, 0f);
        go.transform.LocalRotation = Quaternion.Identity;
        bike.motorID = id;
        bool ride = define && id == GameStateManager.selectedMotorIndex;
        go.SetActive(ride);
        if (ride) motorMover = bike;
        allMotor.Add(bike);
    }

    /// <summary>
    /// Changes the ridden bike: by a step through the catalogue (wrapping) with <paramref name="isadd"/>, else to the
    /// given index. The selection is saved even when no instance of it is loaded; then the ride keeps its bike.
    /// </summary>
    public void LoadChangeMotor(int id, bool isadd)
    {
        int count = MotorManager.GetMotorCount();
        if (count == 0)
        {
            Log.Error("Run: the bike catalogue is empty; the bike stays");
            return;
        }
        if (isadd)
        {
            int next = GameStateManager.selectedMotorIndex + id;
            next %= count;
            if (next < 0) next += count;
            GameStateManager.selectedMotorIndex = next;
        }
        else
        {
            if (id < 0 || id >= count) return;
            GameStateManager.selectedMotorIndex = id;
        }
        SaveManager.SaveSelectedMotorIndex();

        BeLoadMotor = null;
        for (int i = 0; i < allMotor.Count; i++)
        {
            if (allMotor[i] != null && allMotor[i].motorID == GameStateManager.selectedMotorIndex)
            {
                BeLoadMotor = allMotor[i];
                break;
            }
        }
        if (BeLoadMotor == null) return;

        float z = 0f;
        if (motorMover != null)
        {
            var scrape = RunHooks.ScrapeEffect();
            if (scrape != null) scrape.SetParent(emptyObject, true);
            z = motorMover.GetPosZ();
            motorMover.isStartEngine = false;
            motorMover.gameObject.SetActive(false);
        }
        motorMover = BeLoadMotor;
        motorMover.transform.LocalPosition = new Vector3(StartX, 0f, z);
        motorMover.transform.LocalRotation = Quaternion.Identity;
        motorMover.gameObject.SetActive(true);

        RunHooks.EffectsUpdateMotor(motorMover);
        TrafficManager.Instance.UpdateMotor(motorMover);
        TerrainManager.Instance.UpdateMotor(motorMover);
        RideHud.UpdateMotor(motorMover);
        GameStateManager.lifeCount = MotorManager.GetMotor(GameStateManager.selectedMotorIndex).lifeCount + PlayerStats.extraLifeCount;
        if (motorMover.cameraMover != null) motorMover.cameraMover.SetCameraClipPlane();
    }
}
