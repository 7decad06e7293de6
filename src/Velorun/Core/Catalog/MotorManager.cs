using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Core.Catalog;

/// <summary>
/// The bike catalogue: the ordered list of <see cref="MotorProperties"/>, the lookups by identifier, store product
/// and position, the positions of the named bikes and the ownership flags the store's offers test. One instance per
/// application run, on an object that survives scene loads; its bikes are its child objects.
/// </summary>
public sealed class MotorManager : SceneSingleton<MotorManager>, IBikeCatalogueStore
{
    /// <summary>Name of the catalogue's object.</summary>
    public const string ObjectName = "MotorManager";

    public static int indexHarleyDavidson;
    public static int indexZX10R;
    public static int indexDucati1098R;
    public static int indexNinja300;
    public static int indexYamahaR1;
    public static int indexMultistrada;
    public static int indexS1000RR;
    public static int indexH2R;

    public static bool hasAnyBikeBetterThanNinja300;
    public static bool hasAnyBikeBetterThanYamahaR1;
    public static bool hasAnyBikeBetterThanMultistrada;

    static MotorManager() => StaticState.Register(ForgetIndices);

    private static void ForgetIndices()
    {
        indexHarleyDavidson = indexZX10R = indexDucati1098R = indexNinja300 = 0;
        indexYamahaR1 = indexMultistrada = indexS1000RR = indexH2R = 0;
        hasAnyBikeBetterThanNinja300 = hasAnyBikeBetterThanYamahaR1 = hasAnyBikeBetterThanMultistrada = false;
    }

    /// <summary>The catalogue, weakest bike first.</summary>
    public readonly List<MotorProperties> motorProperties = new();

    /// <summary>Creates the catalogue object with one child per data-table bike; scene builders call this.</summary>
    public static MotorManager CreateCatalogue()
    {
        var go = new GameObject(ObjectName);
        return go.AddComponent<MotorManager>();
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (motorProperties.Count == 0) GetComponentsInChildren(motorProperties, true);
        if (motorProperties.Count == 0) BuildFromTable();
        var problems = new List<string>();
        CatalogueCheck.Check(motorProperties, problems);
        for (int i = 0; i < problems.Count; i++) Log.Error("Bike catalogue: " + problems[i]);
        CoreServices.Bikes = this;
    }

    protected override void Start()
    {
        SaveManager.LoadMotorStats();
        SetNamedIndices();
        UpdateMotorOwningStates();
        StatisticsInfos.SendPlayerCarInfo();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(CoreServices.Bikes, this)) CoreServices.Bikes = null;
    }

    private void BuildFromTable()
    {
        var rows = BikeCatalogueData.Rows;
        for (int i = 0; i < rows.Length; i++)
        {
            var child = new GameObject(rows[i].nickName, transform);
            var bike = child.AddComponent<MotorProperties>();
            bike.Apply(rows[i]);
            motorProperties.Add(bike);
        }
    }

    /// <summary>Number of bikes in the catalogue.</summary>
    public static int GetMotorCount() => Instance.motorProperties.Count;

    /// <summary>The bike at a catalogue position, the position first clamped to the catalogue.</summary>
    public static MotorProperties GetMotor(int index)
    {
        var list = Instance.motorProperties;
        return list[Math.Clamp(index, 0, list.Count - 1)];
    }

    /// <summary>The bike at <see cref="GameStateManager.selectedMotorIndex"/>.</summary>
    public static MotorProperties GetSelectedMotor() => GetMotor(GameStateManager.selectedMotorIndex);

    /// <summary>Position of the first bike with this identifier; 0 when no bike has it.</summary>
    public static int GetSelectionIndexByMotorId(int id)
    {
        int index = IndexOfId(Instance.motorProperties, id);
        return index < 0 ? 0 : index;
    }

    /// <summary>Identifier of the bike at a position, the position first clamped to the catalogue.</summary>
    public static int GetMotorIdBySelectionIndex(int index) => GetMotor(index).uniqueId;

    /// <summary>Position of the first bike sold as the store product <paramref name="productId"/>; -1 when none is.</summary>
    public static int GetSelectionIndexBy_IAP_Id(string productId)
    {
        var list = Instance.motorProperties;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].iapId_Android == productId) return i;
        }
        return -1;
    }

    /// <summary>Recomputes the three ownership flags: a flag is set when the named bike or any bike after it is owned.</summary>
    public static void UpdateMotorOwningStates()
    {
        var list = Instance.motorProperties;
        hasAnyBikeBetterThanNinja300 = AnyOwnedFrom(list, indexNinja300);
        hasAnyBikeBetterThanMultistrada = AnyOwnedFrom(list, indexMultistrada);
        hasAnyBikeBetterThanYamahaR1 = AnyOwnedFrom(list, indexYamahaR1);
    }

    /// <summary>Strength of the selected bike: its power base plus its bought power levels.</summary>
    public static float GetSelectedBikeStrength() => GetSelectedMotor().GetStrength();

    private void SetNamedIndices()
    {
        var list = motorProperties;
        indexHarleyDavidson = NamedIndex(list, BikeCatalogueData.HarleyDavidsonId);
        indexZX10R = NamedIndex(list, BikeCatalogueData.ZX10RId);
        indexDucati1098R = NamedIndex(list, BikeCatalogueData.Ducati1098RId);
        indexNinja300 = NamedIndex(list, BikeCatalogueData.Ninja300Id);
        indexYamahaR1 = NamedIndex(list, BikeCatalogueData.YamahaR1Id);
        indexMultistrada = NamedIndex(list, BikeCatalogueData.MultistradaId);
        indexS1000RR = NamedIndex(list, BikeCatalogueData.S1000RRId);
        indexH2R = NamedIndex(list, BikeCatalogueData.H2RId);
    }

    int IBikeCatalogueStore.BikeCount => motorProperties.Count;

    int IBikeCatalogueStore.GetSelectionIndexByMotorId(int id)
    {
        int index = IndexOfId(motorProperties, id);
        return index < 0 ? 0 : index;
    }

    int IBikeCatalogueStore.GetLifeCount(int index) => motorProperties[index].lifeCount;

    BikeSaveState IBikeCatalogueStore.GetSaveState(int index)
    {
        var b = motorProperties[index];
        return new BikeSaveState
        {
            uniqueId = b.uniqueId,
            isOwned = b.isOwned,
            powerUpgradeCur = b.powerUpgradeCur,
            handlingUpgradeCur = b.handlingUpgradeCur,
            brakingUpgradeCur = b.brakingUpgradeCur,
            powerUpgradeMax = b.powerUpgradeMax,
            handlingUpgradeMax = b.handlingUpgradeMax,
            brakingUpgradeMax = b.brakingUpgradeMax,
            selectedColorThumbPosition = b.selectedColorThumbPosition,
            defaultColorThumbPosition = b.defaultColorThumbPosition,
            decal1Index = b.decal1Index,
            decal2Index = b.decal2Index,
            decal3Index = b.decal3Index,
            decal4Index = b.decal4Index,
        };
    }

    void IBikeCatalogueStore.SetSaveState(int index, in BikeSaveState state)
    {
        var b = motorProperties[index];
        b.isOwned = state.isOwned;
        b.powerUpgradeCur = state.powerUpgradeCur;
        b.handlingUpgradeCur = state.handlingUpgradeCur;
        b.brakingUpgradeCur = state.brakingUpgradeCur;
        b.selectedColorThumbPosition = state.selectedColorThumbPosition;
        b.decal1Index = state.decal1Index;
        b.decal2Index = state.decal2Index;
        b.decal3Index = state.decal3Index;
        b.decal4Index = state.decal4Index;
    }

    // A named bike the catalogue lacks is -1, never the first bike: what needs it (a deal's bike, an achievement, a
    // rule about "better than") then finds nothing rather than bike 0.
    private static int NamedIndex(List<MotorProperties> list, int id)
    {
        int index = IndexOfId(list, id);
        if (index < 0) Log.Warning("Catalogue: no bike with the identifier " + id + "; what names it finds none");
        return index;
    }

    private static bool AnyOwnedFrom(List<MotorProperties> list, int start)
    {
        if (start < 0) return false;
        for (int i = start; i < list.Count; i++)
        {
            if (list[i].isOwned) return true;
        }
        return false;
    }

    private static int IndexOfId(List<MotorProperties> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].uniqueId == id) return i;
        }
        return -1;
    }
}
