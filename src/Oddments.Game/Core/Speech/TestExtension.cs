/*
 * Types a coloured greeting on the label, 0.05 seconds to a letter, soon after the component
 * starts.
 */
namespace Oddments.Core.Speech;

/// <summary>A demonstration of the text reveal.</summary>
public sealed class TestExtension : Component
{
    public required Label _text;

    protected override void Start() => StartRoutine(Demonstrate());

    private IEnumerator Demonstrate()
    {
        yield return Wait.Seconds(0.3f);
        // ShowText and the calls chained to it only prepare the reveal; Invoke starts it.
        _text
            .ShowText("<color=red> Hello World!!!</color>", 0.05f, ShowTextMode.Default)
            .SetActionMode(ActionMode.Linear)
            .OnComplete(() => Log.Info("Completed"))
            .Invoke();
        yield return Wait.Seconds(0.5f);
    }
}
