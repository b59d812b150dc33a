using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.Gingerbread;

/// <summary>
/// The rolling pin: rolled over the dough ball, the ball fades while the rolled-out sheet fades in.
/// It follows the finger with its centre and stays on the board once it has touched the dough.
/// </summary>
public sealed class RollerPinForDough : RubbingTool
{
    private const float MinX = -0.4f, MaxX = 1.14f, MinY = -2.29f, MaxY = -1.58f;

    protected override bool CheersBeforeJump => true;

    protected override void OnArrived() => StationGlove.ShowWaiting(World);

    protected override Vector3 Clamp(Vector3 p) => new(Math.Clamp(p.X, MinX, MaxX), Math.Clamp(p.Y, MinY, MaxY), 0);

    protected override Vector3 Follow(Vector3 pointer) => pointer;

    protected override void OnPickUpExtras() => PlayClick();

    protected override void OnPointerUp()
    {
        if (!AllowToDrag || inside) return;
        base.OnPointerUp();
    }

    protected override bool Rub(GameObject dough)
    {
        if (SpriteOf(dough).Color.A < 0f) return false;
        Fade(ObjectColorToBeChange, FadeStep);
        Fade(dough, -FadeStep);
        return true;
    }
}
