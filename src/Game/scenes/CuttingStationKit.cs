using SnowyKitchen.Game.Mechanics;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// The cutting station's scene data, the same in every salad: the board with its drop area, the
/// drag knife, the chopping knife with its chop and button, and each vegetable whole (waiting off
/// screen on the left) and on the board in four pieces.
/// </summary>
public static class CuttingStationKit
{
    /// <summary>One vegetable: its sprites (the pieces are <see cref="Piece"/> 1 to 4), where it lies on the board and how far apart its pieces are.</summary>
    public readonly record struct Vegetable(string Name, string Whole, string Piece, string Slice, float BoardX, float BoardY, float PieceStep,
        float WholeWidth = 1.0f, float WholeHeight = 0.9f);

    /// <summary>Builds the station on "CuttingScene"; the scene's own "Mixingbowl" receives the slices.</summary>
    public static cuttingVegies Build(World w, GameObject hand, params Vegetable[] vegetables)
    {
        CuttingBench.Board(w);
        var (knife1, knife2, chopButton) = CuttingBench.Knives(w, new colider());
        var station = new cuttingVegies { knife1 = knife1, knife2 = knife2, indication = hand };
        chopButton.AddListener(station.BtnOFCuttingVegie);
        Vegetables(w, station, vegetables);
        w.CreateObject("CuttingScene").AddComponent(station);
        return station;
    }

    /// <summary>Each vegetable whole, waiting off screen on the left, and on the board in four pieces, handed to the station in order.</summary>
    public static void Vegetables(World w, cuttingVegies station, params Vegetable[] vegetables)
    {
        foreach (var v in vegetables)
        {
            var whole = Prop(w, v.Name + "Whole", v.Whole, -6.6f, -2.29f, 6);
            whole.Tag = "veg";
            Box(whole, v.WholeWidth, v.WholeHeight);
            Body(whole);
            whole.AddComponent(new colider());
            station.AllCompleteVegies.Add(whole);

            var onBoard = Prop(w, v.Name + "OnBoard", null, v.BoardX, v.BoardY, 3);
            for (var s = 0; s < 4; s++)
                Prop(w, $"{v.Name}Piece{s + 1}", v.Piece + (s + 1), (s - 1.5f) * v.PieceStep, 0, 3, onBoard);
            Box(onBoard, 1.2f, 0.6f);
            Body(onBoard);
            onBoard.SetActive(false);
            station.AllUnCuttVegies.Add(onBoard);
            station.AllChangeAbleSprites.Add(v.Slice);
        }
    }
}
