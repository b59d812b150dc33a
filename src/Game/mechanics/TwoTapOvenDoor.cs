namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// An oven door tapped twice: the first tap opens it to put the dish in, the second to take it
/// out. Each tap switches its box off; the recipe switches it on again when the door may be used.
/// </summary>
public abstract class TwoTapOvenDoor : Component
{
    public int counter;

    protected abstract void FirstOpen();

    protected abstract void SecondOpen();

    protected override void OnPointerDown()
    {
        var old = counter;
        counter = counter + 1;
        if (old == 0)
        {
            GetComponent<BoxCollider>()!.Enabled = false;
            FirstOpen();
        }
        if (counter == 2)
        {
            GetComponent<BoxCollider>()!.Enabled = false;
            SecondOpen();
        }
    }
}
