using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Builds the current level's house from pooled pieces: the walls of each floor with their platforms (fixed or
/// moving) and a letter on every corner, a slab under each floor, the ground shadow and its four strips, and the
/// roof, painted in the next colour set. The platforms it leaves in the house manager, in visiting order, are the
/// bottle's path. Nothing is created during a build: every piece comes from the pools registered on the first one.
/// </summary>
/// <remarks>
/// House-local geometry: x right, y up, z away from the viewer. A wall runs along its own x; its outer face looks
/// along its own −z. Walls are scaled (length, 10, 20) and their template's collision box is one unit long in x,
/// centred on its origin, so a wall's half-length is W/2 or D/2.
/// </remarks>
public sealed class HouseGenerator : ZSingleton<HouseGenerator>
{
    public const float WallHeight = 10f;
    public const float WallDepthScale = 20f;
    /// <summary>How far in front of its wall's origin a platform stands.</summary>
    public const float PlatformOffset = -0.5f;
    /// <summary>How far the letter stands behind the spawn point, toward the wall.</summary>
    public const float LetterSetBack = 0.5f;
    /// <summary>
    /// On a lettered corner the bottle stands this far out past the corner line, toward the walking direction (still on
    /// the top): once the house turns about it, the bottle stands in front of the next wall instead of in its plane.
    /// </summary>
    public const float LetterSpawnShift = 0.5f;
    public const float StripDistance = 7f;
    /// <summary>Generated platforms stand no nearer each other along a wall than this; a sideways swing keeps to it too.</summary>
    public const float ClosestNeighbours = 1.5f;

    public const string CenterPointName = "CenterPoint";

    // Copies per template registered on the first build (a floor; see RaiseCapacity).
    public const uint HighPlatformCopies = 10;
    public const uint BottomPlatformCopies = 10;
    public const uint DecorationCopies = 50;
    public const uint WallCopies = 50;
    public const uint RoofCopies = 5;
    public const uint GenericPlatformCopies = 30;
    public const uint FloorBaseCopies = 5;
    public const uint FinalPlatformCopies = 5;
    public const uint CoinCopies = 5;
    public const uint FloorShadowCopies = 10;
    public const uint DroneCopies = 10;

    // Scene wiring.
    /// <summary>The house: carries the <see cref="HouseMgr"/> and a child named "CenterPoint".</summary>
    public SceneObject? houseParent;
    public ObjectTemplate? houseWall;
    public ObjectTemplate? roof;
    public ObjectTemplate? genericPlatform;
    public ObjectTemplate? floorBase;
    public ObjectTemplate? floorShadow;
    public ObjectTemplate? finalPlatform;
    public ObjectTemplate? coinTemplate;
    public ObjectTemplate? droneTemplate;
    /// <summary>The scene's floor, recoloured per house.</summary>
    public SceneObject? worldFloor;
    /// <summary>Colour sets, used in turn.</summary>
    public List<HouseDesignSetup> listOfSetup = new();
    /// <summary>Platform heights of generated levels; read by level tuning.</summary>
    public List<float> platformTuningY = new();
    /// <summary>Platform models for normal positions.</summary>
    public List<ObjectTemplate> listOfHighPlatforms = new();
    /// <summary>Platform models for low (negative-height) positions on the ground floor.</summary>
    public List<ObjectTemplate> listOfBottomPlatforms = new();
    /// <summary>Wall decoration models; registered in the pools only.</summary>
    public List<ObjectTemplate> listOfHouseDesign = new();
    /// <summary>
    /// The most platforms and letters one house of the scene's data can need; pools are raised to it so that no
    /// copy in use is handed out twice in one build. Zero leaves the pools at their base sizes.
    /// </summary>
    public int maxPlatformsPerHouse;
    public int maxLettersPerHouse;

    // Working state.
    public HouseMgr? curHouseData;

    private int _piecesRegistered;
    public TuningData? curTuning;
    public Vector3 xScaleWall;
    public Vector3 zScaleWall;
    public int NumOfWalls;
    public int NumOfFloors;
    public int xWall;
    public int lastXWall;
    public float curFloor;
    public int flowIdx;
    public float curTargetPos;
    public int platformCount;
    public float lowestYPoint;
    public float highestYPoint;
    public int colorIdx;
    public HouseDesignSetup? curHouseSetup;

    private float _width;
    private float _depth;

    /// <summary>Clears the previous house and builds the current level's. Called by the mode at the start of every level.</summary>
    public void Initialize()
    {
        if (houseParent == null)
        {
            Runtime.Log.Error("HouseGenerator: no house object is set; nothing is built");
            return;
        }
        Runtime.NoteLevelBuilt(); // a load behind the level's start, measured apart from play
        if (curHouseData == null) AddItems();
        var level = ZGameMgr.Instance?.GetScore() ?? 0;
        var tuning = TuningManager.Instance;
        if (tuning == null)
        {
            Runtime.Log.Error("HouseGenerator: no level tuning; nothing is built");
            return;
        }
        curTuning = tuning.GetTuningLevel(level);
        ClearHouse();

        _width = Runtime.Random.Range(curTuning.houseSizeX.min, curTuning.houseSizeX.max);
        _depth = Runtime.Random.Range(curTuning.houseSizeZ.min, curTuning.houseSizeZ.max);
        xScaleWall = new Vector3(_width, WallHeight, WallDepthScale);
        zScaleWall = new Vector3(_depth, WallHeight, WallDepthScale);

        NumOfWalls = 4;
        NumOfFloors = (int)Runtime.Random.Range(curTuning.numberOfFloors.min, curTuning.numberOfFloors.max);
        platformCount = 0;

        curHouseData = houseParent.GetComponent<HouseMgr>();
        if (curHouseData == null)
        {
            Runtime.Log.Error("HouseGenerator: the house object '" + houseParent.Name + "' has no HouseMgr; nothing is built");
            return;
        }
        houseParent.Transform.Rotation = Quaternion.Identity;
        curHouseData.numOfFloors = NumOfFloors;

        xWall = 0;
        lastXWall = 0;
        curFloor = 0f;
        curTargetPos = 0f;
        GetWallTexture();
        for (var f = 0; f < NumOfFloors; f++) GenerateWall(f);
        AddRoof();

        if (curHouseSetup == null) return;
        var camera = Camera.FindMain(GameObject.Scene);
        if (camera != null) camera.BackgroundColor = curHouseSetup.camColor;
        if (worldFloor != null) Paint(worldFloor, curHouseSetup.floorColor);
    }

    /// <summary>Returns every pooled copy, empties the path and lets go of any other child of the house but its centre point.</summary>
    public void ClearHouse()
    {
        if (curHouseData == null || houseParent == null) return;
        ZObjectMgr.Instance?.ResetAll();
        curHouseData.listOfBottlePlatforms.Clear();
        var children = houseParent.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (children[i].Name != CenterPointName) children[i].SetParent(null);
    }

    /// <summary>Registers the pools of every piece not registered yet, on the first build.</summary>
    public void AddItems()
    {
        while (RegisterNextPiece()) { }
    }

    /// <summary>The pools are made one piece a frame while the title is up, rather than all in the frame that starts
    /// the first level (some 10 ms); whatever is left when the level starts is made then.</summary>
    protected override void Update()
    {
        if (curHouseData == null) RegisterNextPiece();
    }

    /// <summary>Registers the pool of the next piece, in the order of the pieces' lists; false once every piece has its pool.</summary>
    private bool RegisterNextPiece()
    {
        var pools = ZObjectMgr.Instance;
        if (pools == null) return false;
        var platforms = (uint)Math.Max(0, maxPlatformsPerHouse);
        var step = _piecesRegistered;
        if (step < listOfHighPlatforms.Count) Register(pools, listOfHighPlatforms[step], RaiseCapacity(HighPlatformCopies, platforms));
        else if ((step -= listOfHighPlatforms.Count) < listOfBottomPlatforms.Count)
            Register(pools, listOfBottomPlatforms[step], RaiseCapacity(BottomPlatformCopies, platforms));
        else if ((step -= listOfBottomPlatforms.Count) < listOfHouseDesign.Count) Register(pools, listOfHouseDesign[step], DecorationCopies);
        else
        {
            switch (step - listOfHouseDesign.Count)
            {
                case 0: Register(pools, houseWall, WallCopies); break;
                case 1: Register(pools, roof, RoofCopies); break;
                case 2: Register(pools, genericPlatform, GenericPlatformCopies); break;
                case 3: Register(pools, floorBase, FloorBaseCopies); break;
                case 4: Register(pools, finalPlatform, FinalPlatformCopies); break;
                case 5: Register(pools, coinTemplate, RaiseCapacity(CoinCopies, (uint)Math.Max(0, maxLettersPerHouse))); break;
                case 6: Register(pools, floorShadow, FloorShadowCopies); break;
                case 7: Register(pools, droneTemplate, RaiseCapacity(DroneCopies, platforms)); break;
                default: return false;
            }
        }
        _piecesRegistered++;
        return true;
    }

    /// <summary>Takes this house's colour set and moves on to the next for the following house.</summary>
    public void GetWallTexture()
    {
        if (listOfSetup.Count == 0)
        {
            Runtime.Log.Error("HouseGenerator: no colour sets; the house keeps its template colours");
            curHouseSetup = null;
            return;
        }
        if (colorIdx < 0 || colorIdx >= listOfSetup.Count) colorIdx = 0;
        curHouseSetup = listOfSetup[colorIdx];
        colorIdx = (colorIdx + 1) % listOfSetup.Count;
    }

    /// <summary>Builds the walls of floor <paramref name="p_floor"/>, their platforms and the slab under it.</summary>
    public void GenerateWall(int p_floor)
    {
        var tuning = curTuning!;
        curFloor = p_floor;
        var walls = tuning.isSpecial ? 1 : 4;
        var step = tuning.isReverse ? -1 : 1;
        for (var k = 0; k < walls; k++)
        {
            var wall = Take(houseWall);
            if (wall == null) return;
            wall.SetParent(houseParent);
            if (curHouseSetup != null) Paint(wall, curHouseSetup.wallColor);
            wall.Transform.LocalRotation = Quaternion.Identity;
            var scale = xWall % 2 == 0 ? xScaleWall : zScaleWall;
            wall.Transform.LocalScale = scale;
            Runtime.Log.Info($"Wall Number: {wall.Name} Floor: {curFloor}");

            flowIdx = 4 * p_floor + k;
            if (flowIdx < tuning.listOfWallTuning.Count && tuning.listOfWallTuning[flowIdx].listOfObstacle.Count > 0)
            {
                lastXWall = xWall;
                AttachPlatforms(wall, tuning.listOfWallTuning[flowIdx].listOfObstacle.Count, k);
            }

            Place(wall, xWall, p_floor);
            var tiles = wall.GetComponentInChildren<MeshRenderer>();
            if (tiles != null) tiles.TextureTiling = new Vector2(scale.X * 0.125f, 1f);

            var half = HalfHeight(wall);
            lowestYPoint = wall.Transform.LocalPosition.Y - half;
            highestYPoint = wall.Transform.LocalPosition.Y + half;
            wall.Name = "" + p_floor + "_" + xWall;
            xWall = ((xWall + step) % 4 + 4) % 4;
        }
        // The next floor starts above the wall where this floor's platforms ended.
        xWall = lastXWall;
        AddBottom();
    }

    /// <summary>
    /// Places the platforms of one wall while it still stands at the origin, laid out from tuning entry
    /// <paramref name="p_wallNum"/> (the wall's place in its floor); <paramref name="p_numToSpawn"/> is the
    /// descriptor count of the wall's own entry.
    /// </summary>
    public void AttachPlatforms(SceneObject p_wallParent, int p_numToSpawn, int p_wallNum)
    {
        var tuning = curTuning!;
        var dir = tuning.isReverse ? -1f : 1f;
        WallSpan(p_wallParent, out var centre, out var halfLength);
        curTargetPos = 0f;
        // Entry k exists whenever entry 4·f + k does.
        var list = tuning.listOfWallTuning[p_wallNum].listOfObstacle;
        var m = list.Count;
        var entries = tuning.listOfWallTuning.Count;
        for (var i = 0; i < m; i++)
        {
            var d = list[i];
            var before = curTargetPos;
            string kind;
            if (i == 0 && p_numToSpawn != 1 && curTargetPos == 0f)
            {
                kind = "FIRST";
                curTargetPos = centre - dir * halfLength + dir * d.X;
            }
            else if (i == m - 1)
            {
                kind = "EDGE";
                curTargetPos = centre + dir * halfLength;
            }
            else
            {
                kind = "NORMAL";
                curTargetPos += dir * d.X;
            }

            var isLast = flowIdx >= entries - 1 && i >= m - 1;
            var templateName = isLast ? finalPlatform?.Name : GetRandomPlatform(d.Y);
            var movement = d.Z;
            if (movement > 0f) templateName = droneTemplate?.Name;
            var platform = templateName == null ? null : ZObjectMgr.Instance?.Spawn3D(templateName, Vector3.Zero);
            if (platform == null)
            {
                Runtime.Log.Error("HouseGenerator: no platform copy for descriptor " + i + " of wall " + p_wallParent.Name);
                continue;
            }
            Runtime.Tweens.CancelAll(platform);
            platform.Transform.EulerAnglesWorld = new Vector3(-90f, 0f, 0f);
            platform.Transform.Position = new Vector3(curTargetPos, d.Y, PlatformOffset);
            platform.Name = "" + kind + "_" + curTargetPos + "_" + p_numToSpawn + "/" + i;
            platform.SetParent(p_wallParent);

            if (kind == "EDGE") movement = 0f;
            if (movement == 2f && SwingCrowds(kind == "FIRST" ? d.X + LetterSpawnShift : MathF.Abs(curTargetPos - before),
                    i + 1 >= m - 1 ? MathF.Abs(centre + dir * halfLength - curTargetPos) : list[i + 1].X, halfLength))
                movement = 1f;
            var mover = platform.GetComponent<PlatformMover>();
            if (movement == 1f || movement == 2f)
            {
                mover ??= platform.AddComponent<PlatformMover>();
                mover.Setup((int)movement, platform.Transform.LocalPosition);
            }
            else
            {
                Runtime.Tweens.CancelAll(platform);
                mover?.Destroy();
            }

            var bottlePlatform = platform.GetComponent<BottlePlatform>();
            if (bottlePlatform == null)
            {
                Runtime.Log.Error("HouseGenerator: platform template '" + templateName + "' has no BottlePlatform");
                continue;
            }
            bottlePlatform.platformIdx = platformCount;
            var spawn = bottlePlatform.GetSpawnPoint();
            if (kind == "EDGE")
            {
                PlaceLetter(platform, spawn, p_wallNum);
                bottlePlatform.hasLetter = true;
                var sp = spawn.Transform.LocalPosition;
                spawn.Transform.LocalPosition = new Vector3(LetterSpawnShift * dir, sp.Y, sp.Z);
            }
            else
            {
                var sp = spawn.Transform.LocalPosition;
                spawn.Transform.LocalPosition = new Vector3(0f, sp.Y, sp.Z);
                bottlePlatform.hasLetter = false;
            }
            bottlePlatform.isPivot = kind == "EDGE" && !(i >= m - 1 && flowIdx >= entries - 1);
            bottlePlatform.isLastPlatform = isLast;

            platformCount++;
            Runtime.Log.Info($"Adding Object: {platform.Name}_{p_wallParent.Name}");
            curHouseData!.listOfBottlePlatforms.Add(bottlePlatform);
        }
    }

    /// <summary>
    /// Whether a sideways swing (a tenth of the wall each way) would carry a platform nearer than
    /// <see cref="ClosestNeighbours"/> to the platform <paramref name="behind"/> or <paramref name="ahead"/> of it along
    /// the wall: it would pass over the bottle standing there, where no throw can clear its deck. Such a platform moves
    /// up and down instead.
    /// </summary>
    private static bool SwingCrowds(float behind, float ahead, float halfLength) =>
        MathF.Min(behind, ahead) - PlatformMover.SidewaysReach * 2f * halfLength < ClosestNeighbours;

    /// <summary>A platform model for height <paramref name="p_position"/>: a low one below zero on the ground floor, else a normal one.</summary>
    public string GetRandomPlatform(float p_position)
    {
        var low = p_position < 0f && curFloor <= 0f;
        var list = low ? listOfBottomPlatforms : listOfHighPlatforms;
        if (list.Count == 0) list = low ? listOfHighPlatforms : listOfBottomPlatforms;
        if (list.Count == 0)
        {
            Runtime.Log.Error("HouseGenerator: no platform models; using the generic platform");
            return genericPlatform?.Name ?? "";
        }
        return list[Runtime.Random.Range(0, list.Count)].Name;
    }

    /// <summary>The slab under the floor just built; under the ground floor also the shadow and the four ground strips.</summary>
    public void AddBottom()
    {
        var setup = curHouseSetup;
        var slabPosition = new Vector3(0f, lowestYPoint, 0f);
        PlaceInHouse(floorBase, slabPosition, new Vector3(_width + 0.2f, 0.5f, _depth + 0.2f), setup?.baseColor);
        if (curFloor > 0f) return;

        var shadowPosition = slabPosition - new Vector3(0f, 0.25f, 0f);
        var shadowScale = new Vector3(_width + 1f, 0.1f, _depth + 2f);
        var shadow = PlaceInHouse(floorShadow, shadowPosition, shadowScale, setup?.secondBGColor);
        var sx = shadow?.Transform.LocalPosition.X ?? 0f;
        var below = new Vector3(0f, -0.25f, 0f);
        var longStrip = new Vector3(_width + 17f, 0.1f, 2f);
        var sideStrip = new Vector3(2f, 0.1f, _depth + 17f);
        PlaceInHouse(floorShadow, slabPosition + below + new Vector3(0f, 0f, sx - shadowScale.Z / 2f - StripDistance), longStrip, setup?.secondBGColor);
        PlaceInHouse(floorShadow, slabPosition + below + new Vector3(0f, 0f, sx + shadowScale.Z / 2f + StripDistance), longStrip, setup?.secondBGColor);
        PlaceInHouse(floorShadow, slabPosition + below + new Vector3(sx - shadowScale.X / 2f - StripDistance, 0f, 0f), sideStrip, setup?.secondBGColor);
        PlaceInHouse(floorShadow, slabPosition + below + new Vector3(sx + shadowScale.X / 2f + StripDistance, 0f, 0f), sideStrip, setup?.secondBGColor);
    }

    private void AddRoof()
    {
        var top = Take(roof);
        if (top == null) return;
        top.SetParent(houseParent);
        top.Transform.LocalRotation = Quaternion.Identity;
        top.Transform.LocalScale = new Vector3(_width / 10f, 1f, _depth / 10f);
        top.Transform.LocalPosition = new Vector3(0f, highestYPoint + HalfHeight(top), 0f);
        if (curHouseSetup != null) Paint(top, curHouseSetup.baseColor);
    }

    private void PlaceLetter(SceneObject platform, SceneObject spawn, int letterIdx)
    {
        var coin = Take(coinTemplate);
        if (coin == null) return;
        coin.SetParent(platform);
        coin.Transform.Position = spawn.Transform.Position + new Vector3(0f, 0f, LetterSetBack);
        coin.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var letter = coin.GetComponent<LetterCollectible>();
        if (letter != null) letter.Setup(letterIdx);
        else Runtime.Log.Error("HouseGenerator: the letter template '" + coin.Name + "' has no LetterCollectible");
        CoinManagerUI.Instance?.AddLetter(coin);
    }

    /// <summary>Local placement of a wall by its position around the floor: front, right, back, left.</summary>
    private void Place(SceneObject wall, int position, int floor)
    {
        var y = WallHeight * floor;
        var (local, yaw) = position switch
        {
            0 => (new Vector3(0f, y, -_depth / 2f), 0f),
            1 => (new Vector3(_width / 2f, y, 0f), -90f),
            2 => (new Vector3(0f, y, _depth / 2f), 180f),
            _ => (new Vector3(-_width / 2f, y, 0f), 90f),
        };
        wall.Transform.LocalPosition = local;
        wall.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    private SceneObject? PlaceInHouse(ObjectTemplate? template, Vector3 localPosition, Vector3 localScale, Color? color)
    {
        var piece = Take(template);
        if (piece == null) return null;
        piece.SetParent(houseParent);
        piece.Transform.LocalPosition = localPosition;
        piece.Transform.LocalRotation = Quaternion.Identity;
        piece.Transform.LocalScale = localScale;
        if (color is { } c) Paint(piece, c);
        return piece;
    }

    private SceneObject? Take(ObjectTemplate? template)
    {
        if (template == null)
        {
            Runtime.Log.Error("HouseGenerator: a house piece template is not set");
            return null;
        }
        return ZObjectMgr.Instance?.Spawn3D(template.Name, Vector3.Zero);
    }

    private void Register(ZObjectMgr pools, ObjectTemplate? template, uint capacity)
    {
        if (template == null)
        {
            Runtime.Log.Error("HouseGenerator: a pooled template is not set");
            return;
        }
        pools.AddNewObject(template, capacity, template.Name);
    }

    private static uint RaiseCapacity(uint copies, uint needed) => Math.Max(copies, needed);

    private static void Paint(SceneObject piece, Color color)
    {
        var picker = piece.GetComponent<ObjectPicker>();
        if (picker != null)
        {
            picker.ChangeColor(color);
            return;
        }
        var renderer = piece.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (renderer != null) renderer.Color = color;
    }

    /// <summary>Centre x and half-length of the wall's world collision box (measured while it stands at the origin).</summary>
    private void WallSpan(SceneObject wall, out float centre, out float halfLength)
    {
        var box = wall.GetComponentInChildren<BoxCollider3D>(includeInactive: true);
        if (box == null)
        {
            Runtime.Log.Error("HouseGenerator: the wall template has no collision box; using its scale");
            centre = wall.Transform.Position.X;
            halfLength = wall.Transform.LossyScale.X * 0.5f;
            return;
        }
        box.GetWorldBounds(out var min, out var max);
        centre = (min.X + max.X) * 0.5f;
        halfLength = (max.X - min.X) * 0.5f;
    }

    private static float HalfHeight(SceneObject piece)
    {
        var box = piece.GetComponentInChildren<BoxCollider3D>(includeInactive: true);
        if (box == null) return piece.Transform.LossyScale.Y * 0.5f;
        box.GetWorldBounds(out var min, out var max);
        return (max.Y - min.Y) * 0.5f;
    }
}
