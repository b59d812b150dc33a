using System.Globalization;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// On the recipe selection: every card whose dish was served wears its sticker with the number
/// of servings. A sticker earned since the selection was last shown lands on its card with a
/// little pop and a sparkle.
/// </summary>
public sealed class StickerShelf : Component
{
    /// <summary>Sticker k is the sticker of recipe k (index 0 unused); null for a card without one.</summary>
    public GameObject?[] StickerObjects = new GameObject?[RecipeBook.Count + 1];
    public UiText?[] CountLabels = new UiText?[RecipeBook.Count + 1];
    public AudioSource? LandSound;

    // The badge has room for three digits.
    private const int MaxShown = 999;

    protected override void Start()
    {
        var preferences = World.Services.Preferences;
        var fresh = Stickers.TakeJustAwarded();
        for (var recipe = 1; recipe <= RecipeBook.Count; recipe++)
        {
            var sticker = StickerObjects[recipe];
            if (sticker == null) continue;
            var raw = preferences.GetInt(Stickers.Key(recipe));
            if (raw < 0) World.Log.Error($"sticker count {raw} for recipe {recipe} is not a number of servings; it counts as none");
            var served = Stickers.Count(preferences, recipe);
            sticker.SetActive(served > 0);
            if (served == 0) continue;
            var label = CountLabels[recipe];
            if (label != null) label.Text = served > MaxShown ? $"×{MaxShown}+" : "×" + served.ToString(CultureInfo.InvariantCulture);
            if (recipe == fresh) Land(sticker);
        }
    }

    private void Land(GameObject sticker)
    {
        var rest = sticker.Transform.LocalScale;
        sticker.Transform.LocalScale = rest * 1.8f;
        World.Tweens.Scale(sticker, rest, 0.45f).SetDelay(0.35f).SetEase(Ease.OutBack);
        Invoke(nameof(PlayLandSound), 0.35f);
    }

    private void PlayLandSound() => LandSound?.Play();
}
