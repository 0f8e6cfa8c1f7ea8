namespace Oddments.Toolkit.Authoring;

/// <summary>Builds a location from its content folder. The catalog finds it by its <see cref="LocName"/>.</summary>
public abstract class LocationTemplate : Template
{
    public abstract LocName LocName { get; }

    public sealed override string Key => LocName.ToString();

    /// <summary>Where its scene.svg, texts.yaml and the rest lie.</summary>
    public virtual string Folder => $"locations/{LocName}";

    public override IEnumerable<string> Drawings => Content.List(Folder, "*.svg");
}

/// <inheritdoc/>
public abstract class LocationTemplate<TTexts> : LocationTemplate
    where TTexts : LocationTextsData
{
    public sealed override Node Build()
    {
        var texts = TextTable.Load<TTexts>($"{Folder}/texts.yaml");
        var scene = new Composer(Folder);
        return scene.Finish(Compose(scene, texts), texts);
    }

    /// <summary>Wires the scene, and returns the location's own script with its fields set.</summary>
    protected abstract Location Compose(Composer scene, TTexts texts);
}
