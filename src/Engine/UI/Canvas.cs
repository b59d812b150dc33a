namespace SnowyKitchen.Engine;

/// <summary>
/// Root of a user-interface tree. A screen canvas lays its children out in canvas units on a
/// fixed reference frame of 1020 x 680 centred on (0, 0), y up, letterboxed with the world
/// (one canvas unit is 0.01 world units at the default camera). A world canvas places its
/// children in the world through its own transform (give it a scale of 0.01).
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1020f;
    public const float ReferenceHeight = 680f;

    public bool WorldSpace { get; set; }
    public int SortOrder { get; set; }

    /// <summary>
    /// A screen canvas whose elements past the top or bottom of the frame stand in a band the
    /// host keeps for them beside the view (an ad strip), rather than over the picture or cut
    /// off with it. See <see cref="ViewBands"/>.
    /// </summary>
    public bool BesideView { get; set; }

    /// <summary>
    /// A screen canvas drawn with the world's canvases, under the world's overlay, so that the
    /// hint pointer can point at its buttons (a panel of the game itself, never a question or an
    /// advert over it). It still takes a press before the world, as every screen canvas does.
    /// </summary>
    public bool UnderOverlay { get; set; }

    /// <summary>
    /// Room in canvas units that a <see cref="BesideView"/> canvas keeps above and below the
    /// frame while it is active, whether anything shows there or not: a strip that arrives
    /// later, or leaves, then moves nothing on screen.
    /// </summary>
    public float KeepAbove { get; set; }
    public float KeepBelow { get; set; }
}
