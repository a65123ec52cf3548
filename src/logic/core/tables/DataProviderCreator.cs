/*
 * Passes owner, resource manager and helper through AppException.Require, in that order, before a
 * provider is built from them.
 */
namespace Kestro.Hotfix;

public static class DataProviderCreator
{
    public static DataProvider<T> Create<T>(T owner, ResourceComponent resources, IDataProviderHelper<T> helper)
        where T : class => new(
        AppException.Require(owner, "Owner"),
        AppException.Require(resources, "Resource manager"),
        AppException.Require(helper, "Data provider helper"));
}
