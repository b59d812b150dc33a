namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// The trigger on an offered ingredient or tool: when it touches its target while it is being
/// offered (it still has its draggable), the drag ends and the next step runs. What counts as a
/// drop and what follows are the rows of the subclass's table; every matching row runs, in order.
/// </summary>
public abstract class DropTrigger : Component, IDropCheck
{
    public abstract bool Offered { get; }

    public abstract bool CompletesAt(System.Numerics.Vector3 position);
}

/// <summary>A drop trigger whose rows call the controller <typeparamref name="TNext"/>.</summary>
public abstract class DropTrigger<TNext> : DropTrigger where TNext : class
{
    protected abstract IReadOnlyList<DropRule<TNext>> Rules { get; }

    /// <summary>Whom the rows call: by default the scene's controller.</summary>
    protected virtual TNext Next => SceneParts.Controller<TNext>(World);

    /// <summary>A row for an object named <paramref name="self"/> offered with the draggable <typeparamref name="TDrag"/>.</summary>
    protected static DropRule<TNext> On<TDrag>(string self, string target, Action<TNext> then) where TDrag : Component =>
        new(self, target, then, go => go.GetComponent<TDrag>());

    public override bool Offered
    {
        get
        {
            var rules = Rules;
            for (var i = 0; i < rules.Count; i++)
            {
                var rule = rules[i];
                var mine = rule.ByTag ? GameObject.Tag == rule.Self : GameObject.Name == rule.Self;
                if (mine && rule.Offered(GameObject) != null) return true;
            }
            return false;
        }
    }

    public override bool CompletesAt(System.Numerics.Vector3 position)
    {
        var rules = Rules;
        for (var i = 0; i < rules.Count; i++)
        {
            var rule = rules[i];
            var mine = rule.ByTag ? GameObject.Tag == rule.Self : GameObject.Name == rule.Self;
            if (!mine || rule.Offered(GameObject) == null) continue;
            if (DropContact.WouldTouch(GameObject, position, go => go.Name == rule.Target)) return true;
        }
        return false;
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        var rules = Rules;
        for (var i = 0; i < rules.Count; i++)
        {
            if (IsDestroyed || !Enabled) return;
            var rule = rules[i];
            var mine = rule.ByTag ? GameObject.Tag == rule.Self : GameObject.Name == rule.Self;
            if (!mine || other.GameObject.Name != rule.Target) continue;
            // Only a drop counts: a thing that is not being offered (parked, or moved by a step) touching its target is not one.
            var drag = rule.Offered(GameObject);
            if (drag == null) continue;
            if (rule.Log != null) World.Log.Info(rule.Log);
            Destroy(drag);
            var box = GetComponent<BoxCollider>();
            if (box != null)
            {
                if (rule.Box == BoxAfterDrop.Remove) Destroy(box);
                else if (rule.Box == BoxAfterDrop.Disable) box.Enabled = false;
            }
            if (rule.DestroyTargetBox) Destroy(other);
            if (rule.BecomeChild) Transform.SetParent(other.Transform);
            if (rule.Park is { } park) HintPointer.To(World, park);
            rule.OnContact?.Invoke(this, other.GameObject);
            rule.Then(Next);
        }
    }
}
