namespace Ringfall.Platform;

/// <summary>
/// One call into a host class per helper: the class handle is opened, used once and released whether
/// or not the call failed; a failure reaches the caller unchanged.
/// </summary>
public static class VexelCallAndroid
{
    public static void CallStaticFunction(string javaClassName, string methodName, params object?[] args)
    {
        using var hostClass = HostClasses.Current.Open(javaClassName);
        hostClass.CallStatic(methodName, args);
    }

    public static T CallStaticFunction<T>(string javaClassName, string methodName, params object?[] args)
    {
        using var hostClass = HostClasses.Current.Open(javaClassName);
        return (T)hostClass.CallStatic(methodName, args)!;
    }

    public static T GetStaticVariable<T>(string javaClassName, string methodName)
    {
        using var hostClass = HostClasses.Current.Open(javaClassName);
        return (T)hostClass.GetStatic(methodName)!;
    }
}
