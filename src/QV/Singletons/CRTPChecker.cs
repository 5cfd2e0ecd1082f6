namespace QV.Singletons;

/// <summary>Guards the self-referencing generic bases (<c>class Foo : SingletonBehaviour&lt;Foo&gt;</c>).</summary>
public static class CRTPChecker
{
    /// <summary>Raises an <see cref="ApplicationException"/> when <paramref name="instance"/> is not a <typeparamref name="T"/>.</summary>
    public static void Check<T>(object instance)
    {
        if (instance is not T)
        {
            throw new ApplicationException(string.Format("Type {0} must recur itself but recurred {1}", instance.GetType().Name, typeof(T).Name));
        }
    }
}
