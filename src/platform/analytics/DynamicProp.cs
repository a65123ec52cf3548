/*
 * Returns the very dictionary it was built with, so later changes to that dictionary show in the
 * next call.
 */
using Kestro.Sdk;

namespace Kestro;

public sealed class DynamicProp(Dictionary<string, object> mSuperProperties) : IDynamicSuperProperties
{
    public Dictionary<string, object> GetDynamicSuperProperties() => mSuperProperties;
}
