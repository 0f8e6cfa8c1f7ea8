/*
 * Turns a node, a component name and a member name into a bool by reflection, so that a condition
 * can be kept as data. GetBoolValue finds the owner, either the node or its first component of the
 * named type, and Read takes the member's value from it. Nothing is cached, so each call answers
 * for the present state.
 */
namespace Oddments.Toolkit.Items;

/// <summary>A condition read by name from a node or one of its components. One that cannot be read holds.</summary>
public sealed class BoolReference
{
    /// <summary>As the component's name, it stands for the node itself.</summary>
    public const string NodeItself = nameof(Node);

    public Node? targetSceneObject;
    public string selectedComponentName = NodeItself;
    public string selectedPropertyName = "";

    /// <summary>A public bool of a component: <c>BoolReference.To(lid, nameof(lid.IsPlaced))</c>.</summary>
    public static BoolReference To(Component component, string member) =>
        new()
        {
            targetSceneObject = component.Node,
            selectedComponentName = component.GetType().Name,
            selectedPropertyName = member,
        };

    public static BoolReference IsActive(Node node) =>
        new() { targetSceneObject = node, selectedPropertyName = nameof(Node.IsActive) };

    public bool GetBoolValue()
    {
        if (!targetSceneObject.Exists() || string.IsNullOrWhiteSpace(selectedPropertyName))
            return true;
        object? owner =
            selectedComponentName == NodeItself
                ? targetSceneObject
                : targetSceneObject.Components.FirstOrDefault(component => IsSelected(component.GetType()));
        // Only a value of false fails: a missing owner, a missing member or a value that is not a
        // bool counts as true.
        return owner is null || Read(owner) is not false;
    }

    public override string ToString() =>
        $"GO: {targetSceneObject?.Name}, selectedComponentName: {selectedComponentName},"
        + $" selectedPropertyName: {selectedPropertyName}, targetActiveSelf: {targetSceneObject?.IsActive} ";

    /// <summary>
    /// Walks up the base types, so the name ItemInter also matches an ItemDefDrag.
    /// </summary>
    private bool IsSelected(Type? type) =>
        type is not null && (type.Name == selectedComponentName || IsSelected(type.BaseType));

    private object? Read(object owner)
    {
        // A property that is missing or not a bool falls through to a public field of the same
        // name.
        if (owner.GetType().GetProperty(selectedPropertyName)?.GetValue(owner) is not bool value)
            return owner.GetType().GetField(selectedPropertyName)?.GetValue(owner);
        Log.Info($"property: {selectedPropertyName}");
        Log.Info($"type: {owner.GetType()}");
        Log.Info($"property.GetValue(obj): {value}");
        Log.Info("================================");
        return value;
    }
}
