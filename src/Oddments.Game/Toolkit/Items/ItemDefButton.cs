namespace Oddments.Toolkit.Items;

/// <summary>
/// A click item that takes tap after tap. A tap leaves it on, unless what the tap set off switched it off: a winch that
/// locks itself while it runs, or a control that is done with once used.
/// </summary>
public sealed class ItemDefButton : ItemDefClick
{
    private bool isFinishing;

    // What was asked of the collider while finishing: last the finish's own switching on, before it the handlers'.
    private bool? handlersAsked;
    private bool? lastAsked;

    public ItemDefButton() => disableInteractionAtFinish = false;

    public override void EnableInteraction(bool isEnabled)
    {
        if (isFinishing)
            (handlersAsked, lastAsked) = (lastAsked, isEnabled);
        base.EnableInteraction(isEnabled);
    }

    protected override void ActionFinished()
    {
        (isFinishing, handlersAsked, lastAsked) = (true, null, null);
        try
        {
            base.ActionFinished();
        }
        finally
        {
            isFinishing = false;
        }
        if (handlersAsked == false && lastAsked == true)
            base.EnableInteraction(false);
    }
}
