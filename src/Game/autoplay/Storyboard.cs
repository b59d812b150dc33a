using System.Globalization;

namespace SnowyKitchen.Game.Autoplay;

/// <summary>
/// Says, frame by frame, when a demo run is at a moment worth a picture: a scene's first frame,
/// the glove coming to rest at a new place (a new thing for the child to do), and the serving
/// table's end, once its celebration is up. Each moment is named by recipe, scene and step
/// (<c>02-GreekPastaSalad-07</c>); a host with a window saves what it shows under that name.
/// Only the game is read, nothing in it is changed, so a run with a storyboard plays as one without.
/// </summary>
public sealed class Storyboard
{
    /// <summary>Frames the glove must stay put before it counts as settled (it bobs about its place, the place holds still).</summary>
    public const int SettleFrames = 10;

    // Farther than this from where it last settled, the glove shows a new thing to do.
    private const float NewPlace = 0.3f;
    private const float Still = 0.005f;

    private readonly Func<int> recipe;
    private readonly Dictionary<string, int> steps = new();
    private World? world;
    private int scene = -1;
    private readonly GloveRest glove = new(Still);
    private Vector3? settledAt;
    private int awayFor;
    private GameObject? servingTable;
    private int celebratedFor;

    /// <param name="recipe">The recipe being played now (1 to 8; 0 for none).</param>
    public Storyboard(Func<int> recipe) => this.recipe = recipe;

    /// <summary>Watches the demo's current game, the recipe as the session plays it.</summary>
    public Storyboard(AutoplaySession session) : this(() => session.Recipe)
    {
    }

    /// <summary>The recipe of the last moment named, for grouping the pictures.</summary>
    public int Recipe { get; private set; }

    /// <summary>Call once after each step of <paramref name="w"/>; the name of a picture to take of this frame, or null.</summary>
    public string? Observe(World w)
    {
        if (!ReferenceEquals(w, world))
        {
            // A fresh game of the next recipe: its pictures are numbered afresh.
            world = w;
            scene = -1;
            steps.Clear();
        }
        if (w.ActiveSceneIndex != scene)
        {
            scene = w.ActiveSceneIndex;
            settledAt = null;
            servingTable = null;
            celebratedFor = 0;
            return Name(w);
        }
        if (Celebrated(w)) return Name(w);
        return GloveSettled(w) ? Name(w) : null;
    }

    private bool GloveSettled(World w)
    {
        glove.Observe(w);
        if (!glove.Shown)
        {
            // Gone for a while and back at the same place: the next thing to do happens to be there.
            if (++awayFor >= SettleFrames) settledAt = null;
            return false;
        }
        awayFor = 0;
        if (glove.StillFrames != SettleFrames) return false;
        if (settledAt is { } before && Vector3.Distance(before, glove.Tip) < NewPlace) return false;
        settledAt = glove.Tip;
        return true;
    }

    /// <summary>The serving table's end: its way on has been up for as long as the glove takes to settle, the confetti in the air.</summary>
    private bool Celebrated(World w)
    {
        servingTable ??= w.Find("DecoScene");
        if (servingTable == null || !servingTable.ActiveInHierarchy || celebratedFor >= SettleFrames) return false;
        if (w.Find("NextScene") is not { ActiveInHierarchy: true }) return false;
        return ++celebratedFor == SettleFrames;
    }

    private string Name(World w)
    {
        Recipe = recipe();
        var sceneName = w.ActiveSceneName.Length > 0 ? w.ActiveSceneName : "Scene" + w.ActiveSceneIndex.ToString(CultureInfo.InvariantCulture);
        steps.TryGetValue(sceneName, out var step);
        steps[sceneName] = step + 1;
        return string.Create(CultureInfo.InvariantCulture, $"{Recipe:00}-{sceneName}-{step:00}");
    }
}
