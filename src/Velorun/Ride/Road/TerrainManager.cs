using System.Numerics;
using Velorun.Core;
using Velorun.Engine;
using Velorun.Ride.Bike;

namespace Velorun.Ride.Road;

/// <summary>
/// The endless road: four pieces of <see cref="roadLength"/> metres are on the road at any time, the bike on the
/// first; when the bike passes the middle of the first piece, that piece is parked far away and the next piece of
/// the group sequence is laid at the far end. Groups come in list order (only the first is random), each as a
/// starting piece, its inner pieces repeated a number of loops, and an ending piece. May send the train alongside
/// once per run. The tunnel state exists for the bike, traffic and HUD to read; nothing activates it.
/// </summary>
[ExecutionOrder(RideOrder.Road)]
public sealed partial class TerrainManager : SceneSingleton<TerrainManager>
{
    /// <summary>Pieces on the road at once.</summary>
    public const int PiecesOnRoad = 4;

    /// <summary>Fewest inner pieces a group needs to open a run: four on the road and one to spare.</summary>
    public const int MinInnerPartsForFirstGroup = 5;

    public GameObject? trainObject;
    public Transform? trainTrans;
    public bool isTrainActive;
    public bool hasTrainActivatedThisRun;
    public GameObject? tunnelObject;
    public float tunnelDistanceToStartingRoad;
    public float tunnelHalfLength;
    public float tunnelShadowLength;
    public float tunnelPosX;
    public float tunnelPosY;
    public float terrainOffsetY;
    public float roadLength = 90f;
    public List<RoadGroup> roadGroups = new();
    public Vector3 awayVec = new(5000f, 5000f, -5000f);
    // Room for the pieces on the road and the one laid before the last is taken up, so laying never grows the list.
    public List<GameObject> activeTerrains = new(PiecesOnRoad + 1);
    public float targetZ = 45f;
    public int curRoadGroupIndex;
    public int curLoopCount = 1;
    public int curInnerRoadPartIndex = 3;
    public RoadPutState curRoadPutState = RoadPutState.Inner;
    public bool isMotorInTunnel;
    public bool isMotorInTunnelShadow;
    public bool isTunnelActive;
    public float tunnelPosZ;
    public Transform? tunnelTrans;
    public MotorMover? motorMover;

    /// <summary>The train's local position when it is sent at the start of a run (the game's rules).</summary>
    public static readonly Vector3 TrainStart = new(30.1f, 1.3f, 50f);

    /// <summary>The train's speed as a share of the bike's top speed (the game's rules).</summary>
    public const float TrainSpeedShare = 0.55f;

    private bool dataUsable = true;

    protected override void Awake()
    {
        CheckData();
        ParkEverything();
    }

    protected override void Start()
    {
        UpdateMotor(null);
        LayFirstPieces(fromStart: true);
    }

    /// <summary>Follows the given bike, or the bike of the object tagged "Motor" when none is given.</summary>
    public void UpdateMotor(MotorMover? motor)
    {
        if (motor != null) { motorMover = motor; return; }
        var tagged = GameObject.FindWithTag("Motor");
        motorMover = tagged?.GetComponent<MotorMover>() ?? motorMover;
    }

    /// <summary>Puts every piece back and lays the road again from z = 0 in the current group.</summary>
    public void ResetData()
    {
        ParkEverything();
        activeTerrains.Clear();
        var found = FindObjectOfType<MotorMover>();
        if (found != null) motorMover = found;
        LayFirstPieces(fromStart: false);
    }

    /// <summary>True only while the tunnel is active and <paramref name="posZ"/> is inside it.</summary>
    public bool IsInTunnel(float posZ) =>
        isTunnelActive && posZ > tunnelPosZ - tunnelHalfLength && posZ < tunnelPosZ + tunnelHalfLength;

    // The state every piece, the train and the tunnel start from: off, tunnel flags down, the first target at L/2.
    private void ParkEverything()
    {
        if (trainObject != null)
        {
            trainTrans = trainObject.transform;
            trainObject.SetActive(false);
        }
        isTrainActive = false;
        hasTrainActivatedThisRun = false;
        tunnelTrans = tunnelObject?.transform;
        isMotorInTunnel = isMotorInTunnelShadow = isTunnelActive = false;
        targetZ = roadLength * 0.5f;
        bool anyTunnel = false;
        for (int i = 0; i < roadGroups.Count; i++)
        {
            var g = roadGroups[i];
            Park(g.startingRoadPart);
            Park(g.endingRoadPart);
            for (int k = 0; k < g.innerRoadParts.Count; k++) Park(g.innerRoadParts[k]);
            anyTunnel |= g.hasTunnel;
        }
        if (anyTunnel) tunnelObject?.SetActive(false);
    }

    private void Park(GameObject? piece)
    {
        if (piece == null) return;
        piece.SetActive(false);
        piece.transform.LocalPosition = awayVec;
    }
}
