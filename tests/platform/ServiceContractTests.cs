/*
 * Compares by reflection the public operations that JniComponent declares with the static methods
 * of JniService. ServiceMethodOf turns an operation into the name and parameter types to look up,
 * and an operation counts as missing when nothing is found or the return type differs. Login and
 * ToPay are left out.
 */
using System.Reflection;
using Kestro.Sdk;

namespace Kestro.Tests.Platform;

public class ServiceContractTests
{
    // The bridge binds by name at run time, so the compiler sees nothing of a method that has drifted.
    [Fact]
    public void TheLocalServiceHasAMethodForEveryOperationOfTheBridge()
    {
        var missing = typeof(JniComponent)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(operation => operation.Name is not (nameof(JniComponent.Login) or nameof(JniComponent.ToPay)))
            .Where(operation => ServiceMethodOf(operation)?.ReturnType != operation.ReturnType);

        Assert.Empty(missing);
    }

    private static MethodInfo? ServiceMethodOf(MethodInfo operation)
    {
        var types = Array.ConvertAll(operation.GetParameters(), parameter => parameter.ParameterType);
        // By default only the first letter changes, as ToShare would give toShare;
        // GetSpecificUsersInfo is matched on its first parameter alone.
        var (name, arguments) = operation.Name switch
        {
            nameof(JniComponent.CopyToClipboard) => ("copyTextToClipboard", types),
            nameof(JniComponent.CheckAndroidPermission) => ("checkPermission", types),
            nameof(JniComponent.GetSpecificUsersInfo) => ("getSpecificUsersInfo", types[..1]),
            var other => (char.ToLowerInvariant(other[0]) + other[1..], types),
        };
        // ExactBinding refuses conversions, so a long where the operation has an int counts as
        // missing.
        return typeof(JniService).GetMethod(
            name, BindingFlags.Public | BindingFlags.Static | BindingFlags.ExactBinding, arguments);
    }
}
