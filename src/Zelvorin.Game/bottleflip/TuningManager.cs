using System.Numerics;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Answers the house generator's one question: the layout of level n. The first levels are authored records;
/// from the end of that list on, each level is generated from a rotating house template into the one reusable
/// record <see cref="ProcGenLevel"/>, which every generated request overwrites. Its lists are scene data.
/// </summary>
public sealed class TuningManager : ZSingleton<TuningManager>
{
    /// <summary>Authored levels: level n uses entry n, except that the last entry is never served.</summary>
    public List<TuningData> listOfGameTuning = new();
    /// <summary>The record every generated level is written into (its isSpecial stays as the scene set it).</summary>
    public TuningData ProcGenLevel = new();
    /// <summary>Templates of generated levels; at least four (level 4 takes index 3).</summary>
    public List<HomeData> listOfHomeDataTypes = new();
    /// <summary>Reversed level numbers in ascending order; past the last one every sixth level is reversed.</summary>
    public List<int> levelsWithReverse = new();

    /// <summary>Cursor into the generator's height list; runs on across walls and levels, never reset.</summary>
    public int yTuningIdx;
    /// <summary>Level number of the last generated level.</summary>
    public int curLevel;
    /// <summary>Template index chosen last by the rotation.</summary>
    public int dataTypeIdx;
    /// <summary>Template of the last generated level.</summary>
    public HomeData? data;
    /// <summary>Spacing of the descriptor being computed.</summary>
    public float xPosTuning;
    /// <summary>Height of the last descriptor computed.</summary>
    public float prevYPos;

    /// <summary>The layout of level <paramref name="p_level"/> (0-based): an authored record, never modified, or <see cref="ProcGenLevel"/>.</summary>
    public TuningData GetTuningLevel(int p_level)
    {
        Runtime.Log.Info($"--------------Fetching Level: {p_level}");
        if (p_level < 0)
        {
            Runtime.Log.Warning("TuningManager: no level " + p_level + "; the first is played");
            p_level = 0;
        }
        if (p_level < listOfGameTuning.Count - 1)
        {
            Runtime.Log.Info("Normal Game Tuning");
            return listOfGameTuning[p_level];
        }
        Runtime.Log.Info("Proc Gen Gaming");
        return GetGeneratedData(p_level);
    }

    /// <summary>Fills <see cref="ProcGenLevel"/> with a fresh house for <paramref name="p_level"/> and returns it.</summary>
    public TuningData GetGeneratedData(int p_level)
    {
        curLevel = p_level;
        ProcGenLevel.listOfWallTuning.Clear();
        var template = GetGameData();
        data = template;
        var floors = GetMaxNumOfFloors(p_level);
        ProcGenLevel.numberOfFloors = new RangeVal(floors, floors);
        ProcGenLevel.isReverse = IsReverse(curLevel);
        TransferData(template.listOfWallTuning);
        float width = template.houseSize.X + Runtime.Random.Range(2, 8);
        float depth = template.houseSize.Y + Runtime.Random.Range(2, 8);
        ProcGenLevel.houseSizeX = new RangeVal(width, width);
        ProcGenLevel.houseSizeZ = new RangeVal(depth, depth);
        for (var p = 0; p < ProcGenLevel.listOfWallTuning.Count; p++) PopulateListWithPlatforms(p);
        return ProcGenLevel;
    }

    /// <summary>
    /// The template for <see cref="curLevel"/>: 0 up to level 3, 3 at level 4, then a rotation over every template
    /// but the last (skipping 0 until level 10).
    /// </summary>
    public HomeData GetGameData()
    {
        var count = listOfHomeDataTypes.Count;
        if (count == 0)
        {
            Runtime.Log.Error("TuningManager: no house templates; generating from an empty one");
            return new HomeData { houseSize = new Vector2(8f, 6f) };
        }
        int index;
        if (curLevel <= 3) index = 0;
        else if (curLevel == 4) index = 3;
        else
        {
            var r = Rotate(dataTypeIdx + 1, count - 1);
            if (curLevel <= 9 && r == 0) r = 1;
            dataTypeIdx = r;
            index = r;
        }
        if (index >= count)
        {
            Runtime.Log.Error("TuningManager: template " + index + " asked for, only " + count + " exist; using template 0");
            index = 0;
        }
        return listOfHomeDataTypes[index];
    }

    /// <summary>Floors of a generated house: two with probability 0.845, else one.</summary>
    public int GetMaxNumOfFloors(int p_level)
    {
        if (Runtime.Random.Range(0, 100) > 30) return 2;
        return Runtime.Random.Range(1, 3);
    }

    /// <summary>Listed levels are reversed; past the last listed level, every multiple of 6 is.</summary>
    public bool IsReverse(int p_level)
    {
        if (levelsWithReverse.Count == 0) return p_level % 6 == 0;
        var last = levelsWithReverse[^1];
        if (last < p_level) return p_level % 6 == 0;
        return levelsWithReverse.Contains(p_level);
    }

    /// <summary>Copies the template's walls into <see cref="ProcGenLevel"/>; 19 walls in 100 get two extra platforms.</summary>
    public void TransferData(List<GameTune> p_listOfWalltuning)
    {
        for (var w = 0; w < p_listOfWalltuning.Count; w++)
        {
            var wall = new GameTune();
            wall.listOfObstacle.AddRange(p_listOfWalltuning[w].listOfObstacle);
            if (Runtime.Random.Range(0, 100) > 80)
            {
                wall.listOfObstacle.Add(Vector3.Zero);
                wall.listOfObstacle.Add(Vector3.Zero);
            }
            ProcGenLevel.listOfWallTuning.Add(wall);
        }
    }

    /// <summary>Recomputes every descriptor of wall <paramref name="p_wall"/> of <see cref="ProcGenLevel"/>: spacing, height
    /// (no steeper a climb from the platform before than <see cref="SteepestClimb"/>) and movement.</summary>
    public void PopulateListWithPlatforms(int p_wall)
    {
        var wall = ProcGenLevel.listOfWallTuning[p_wall].listOfObstacle;
        var length = p_wall % 2 == 1 ? ProcGenLevel.houseSizeZ.min : ProcGenLevel.houseSizeX.min;
        var count = wall.Count;
        xPosTuning = 0f;
        var raisedFrom = Runtime.Random.Range(0, 2);
        var heights = HouseGenerator.Instance?.platformTuningY;
        if (heights == null || heights.Count == 0)
        {
            Runtime.Log.Error("TuningManager: the house generator has no platform heights; wall " + p_wall + " keeps its descriptors");
            return;
        }
        var extra = YPosAddition(ProcGenLevel.numberOfFloors.min > 1f);
        var spacing = length * 1.1f / count;
        for (var i = 0; i < count; i++)
        {
            if (yTuningIdx < 0 || yTuningIdx >= heights.Count) yTuningIdx = 0;
            var y = heights[yTuningIdx];
            // Away from zero, so a listed 0 becomes a low platform.
            y = y > 0f ? y + 1f : y - 1f;
            if (i >= raisedFrom) y += extra;

            var x = p_wall == 0 && i == 0 ? 2.0f : spacing;
            if (i > 0 && x > 0f && x < 2.5f) x = 1.5f;
            xPosTuning = x;

            var movement = Runtime.Random.Range(0, 100) <= 60 ? 0 : Runtime.Random.Range(1, 3);
            // A moving platform may end up swinging up and down (see HouseGenerator), so its climb leaves room for that.
            var swing = movement > 0 ? PlatformMover.VerticalReach * HouseGenerator.WallHeight : 0f;
            if (p_wall > 0 || i > 0) y = MathF.Min(y, prevYPos + SteepestClimb(x) - swing);
            wall[i] = new Vector3(x, y, movement);
            yTuningIdx = Rotate(yTuningIdx + 1, heights.Count);
            prevYPos = y;
        }
    }

    /// <summary>The most a generated platform stands above the one before it, per unit of spacing and at all: a
    /// wall's raised platforms could otherwise stand 12 up from a neighbour 1.5 along, which the bottle, rising past
    /// that deck's near edge, cannot get onto.</summary>
    public const float ClimbPerSpacing = 4.5f;
    public const float LongestClimb = 11f;

    /// <summary>The highest climb allowed onto a platform <paramref name="spacing"/> on from the one before it.</summary>
    public static float SteepestClimb(float spacing) => MathF.Min(ClimbPerSpacing * MathF.Max(spacing, 0f), LongestClimb);

    /// <summary>Extra height of a wall's later platforms: 0 unless the house has more floors, then (floors − 1) × 0..9.</summary>
    public float YPosAddition(bool p_willAddToNextFloor)
    {
        if (!p_willAddToNextFloor) return 0f;
        var r = Runtime.Random.Range(0, 10);
        return (ProcGenLevel.numberOfFloors.min - 1f) * r;
    }

    /// <summary>A value wrapped into [0, length) as a floating-point repeat, truncated; 0 when there is no range.</summary>
    private static int Rotate(int value, int length)
    {
        if (length <= 0) return 0;
        var t = (float)value;
        return (int)(t - MathF.Floor(t / length) * length);
    }
}
