using Zelvorin.Engine;
using Zelvorin.Engine.Resources;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// The bottle-flip house's content, for the scene to call while it builds the game scene: <see cref="Register"/>
/// puts every piece in the resources under "Prefabs/" + its name, and <see cref="Configure"/> hands the level
/// tuning and the house generator their data, checked.
/// </summary>
public static class BottleFlipContent
{
    public const string TemplateRoot = "Prefabs/";

    /// <summary>Registers the house pieces, platform models, letter and arrow templates.</summary>
    public static void Register(Runtime runtime)
    {
        var siding = WallTexture.Create();
        var flag = CheckerTexture.Create();
        var templates = new[]
        {
            HousePieces.Wall(siding),
            HousePieces.Roof(),
            HousePieces.Slab(PieceNames.FloorBase),
            HousePieces.Slab(PieceNames.FloorShadow),
            PlatformModels.PlankShelf(PieceNames.GenericPlatform),
            PlatformModels.PlankShelf(),
            PlatformModels.StoneShelf(),
            PlatformModels.TileShelf(),
            PlatformModels.CrateStand(),
            PlatformModels.PillarStand(),
            DroneModel.Create(),
            GoalModel.Create(flag),
            LetterCoinModel.Create(),
            ArrowModel.Create(),
        };
        foreach (var template in templates) runtime.Resources.AddTemplate(TemplateRoot + template.Name, template);
    }

    /// <summary>
    /// Gives <paramref name="tuning"/> the authored levels, templates and reversed levels, and <paramref name="generator"/>
    /// the templates registered by <see cref="Register"/>, colour sets and heights; then checks it all (violations are
    /// logged and replaced by safe values) and sizes the pools for the largest house the data can make.
    /// Answers the number of violations.
    /// </summary>
    public static int Configure(Runtime runtime, TuningManager tuning, HouseGenerator generator)
    {
        tuning.listOfGameTuning = AuthoredLevels.Create();
        tuning.listOfHomeDataTypes = HouseTemplates.Create();
        tuning.levelsWithReverse = ReverseLevels.Create();

        ObjectTemplate? T(string name) => runtime.Resources.LoadTemplate(TemplateRoot + name);
        generator.houseWall = T(PieceNames.Wall);
        generator.roof = T(PieceNames.Roof);
        generator.genericPlatform = T(PieceNames.GenericPlatform);
        generator.floorBase = T(PieceNames.FloorBase);
        generator.floorShadow = T(PieceNames.FloorShadow);
        generator.finalPlatform = T(PieceNames.Goal);
        generator.coinTemplate = T(PieceNames.Letter);
        generator.droneTemplate = T(PieceNames.Drone);
        generator.listOfHighPlatforms = Found(T(PieceNames.PlankShelf), T(PieceNames.StoneShelf), T(PieceNames.TileShelf));
        generator.listOfBottomPlatforms = Found(T(PieceNames.CrateStand), T(PieceNames.PillarStand));
        generator.listOfSetup = HouseColourSets.Create();
        generator.platformTuningY = PlatformHeights.Create();

        var problems = BottleFlipDataCheck.Validate(tuning, generator, LetterDisplay.SlotCount, runtime.Log);
        HouseBudget.Measure(tuning.listOfGameTuning, tuning.listOfHomeDataTypes, out var platforms, out var letters);
        generator.maxPlatformsPerHouse = platforms;
        generator.maxLettersPerHouse = letters;
        return problems;
    }

    private static List<ObjectTemplate> Found(params ObjectTemplate?[] templates)
    {
        var list = new List<ObjectTemplate>();
        foreach (var t in templates)
            if (t != null) list.Add(t);
        return list;
    }
}
