namespace SnowyKitchen.Game.Tests;

/// <summary>
/// The game's layers, read from the compiled code: what several recipes share lives in the
/// mechanics, which know no recipe; a recipe knows no other recipe; the game proper does not know
/// it is being played by the autoplayer; and the engine knows nothing of the game.
/// </summary>
public sealed class LayerTests
{
    private const string Game = "SnowyKitchen.Game";

    public static TheoryData<string, string> Rules => new()
    {
        { Game + ".Mechanics", Game + ".Recipes" },
        { Game + ".Mechanics", Game + ".Scenes" },
        { Game + ".Shell", Game + ".Recipes" },
        { Game + ".Ads", Game + ".Recipes" },
        { Game + ".Recipes", Game + ".Autoplay" },
        { Game + ".Mechanics", Game + ".Autoplay" },
        { Game + ".Shell", Game + ".Autoplay" },
        { Game + ".Scenes", Game + ".Autoplay" },
        { Game + ".Ads", Game + ".Autoplay" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_layer_does_not_use_what_is_built_on_it(string layer, string above)
    {
        var wrong = Uses(layer)
            .Where(u => Within(u.To, above))
            .Select(u => $"{u.From.FullName} uses {u.To.FullName}")
            .ToList();

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void No_recipe_uses_another_recipe()
    {
        var wrong = Uses(Game + ".Recipes")
            .Where(u => Within(u.To, Game + ".Recipes") && u.To.Namespace != u.From.Namespace)
            .Select(u => $"{u.From.FullName} uses {u.To.FullName}")
            .ToList();

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void The_engine_knows_nothing_of_the_game()
    {
        var engine = typeof(World).Assembly;
        Assert.DoesNotContain(engine.GetReferencedAssemblies(), a => a.Name!.StartsWith(Game, StringComparison.Ordinal));
        Assert.DoesNotContain(engine.GetTypes().SelectMany(TypeReferences.Of), t => t.Assembly == typeof(GameHost).Assembly);
    }

    /// <summary>Every use of a type of the game by a type written in <paramref name="layer"/> or below it.</summary>
    private static IEnumerable<(Type From, Type To)> Uses(string layer)
    {
        var game = typeof(GameHost).Assembly;
        return game.GetTypes()
            .Where(t => t.DeclaringType == null && Within(t, layer))
            .SelectMany(t => TypeReferences.Of(t)
                .Where(u => u.Assembly == game)
                .Select(u => (From: t, To: TypeReferences.Outermost(u))));
    }

    private static bool Within(Type type, string ns) =>
        type.Namespace is { } n && (n == ns || n.StartsWith(ns + ".", StringComparison.Ordinal));
}
