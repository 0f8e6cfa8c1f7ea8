namespace Oddments.Toolkit.Glow;

/// <summary>A class with one instance, made on first use and reached only through its own static members.</summary>
public abstract class SingletonProtected<T>
    where T : class, new()
{
    private static T? _instance;

    protected static T Instance => _instance ??= new T();
}
