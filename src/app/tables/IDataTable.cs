/*
 * Leaves storage, lookup by id, adding and removing to the implementing class, and builds the
 * searches, sorted lists and lowest and highest ids on GetAllDataRows. Each of those default
 * members asks for the rows anew, so its cost grows with the table. They are reached through the
 * interface type, not through a variable of the implementing class, unless that class declares
 * them itself.
 */
namespace Kestro.App;

/// <summary>A table as its readers see it. Rows come in the order in which they were added, unless sorted.</summary>
public interface IDataTable<T> where T : class, IDataRow
{
    string Name { get; }
    string FullName { get; }
    Type Type { get; }
    int Count { get; }
    /// <summary>
    /// Null for an empty table, since MinBy gives null there for a reference type.
    /// </summary>
    T? MinIdDataRow => GetAllDataRows().MinBy(row => row.Id);
    T? MaxIdDataRow => GetAllDataRows().MaxBy(row => row.Id);

    T? this[int id] => GetDataRow(id);

    bool HasDataRow(int id);

    bool HasDataRow(Predicate<T> condition) => GetDataRow(condition) is not null;

    T? GetDataRow(int id);

    T? GetDataRow(Predicate<T> condition) => Array.Find(GetAllDataRows(), AppException.Require(condition, "Condition"));

    T[] GetDataRows(Predicate<T> condition) =>
        Array.FindAll(GetAllDataRows(), AppException.Require(condition, "Condition"));

    T[] GetDataRows(Comparison<T> comparison) => GetDataRows(_ => true, comparison);

    /// <summary>
    /// Order is a stable sort, so rows that compare equal keep their order from GetAllDataRows.
    /// </summary>
    T[] GetDataRows(Predicate<T> condition, Comparison<T> comparison) =>
        [.. GetDataRows(condition).Order(Comparer<T>.Create(AppException.Require(comparison, "Comparison")))];

    T[] GetAllDataRows();

    void GetDataRows(Predicate<T> condition, List<T> results) => Results.Fill(results, GetDataRows(condition));

    void GetDataRows(Comparison<T> comparison, List<T> results) => Results.Fill(results, GetDataRows(comparison));

    void GetDataRows(Predicate<T> condition, Comparison<T> comparison, List<T> results) =>
        Results.Fill(results, GetDataRows(condition, comparison));

    void GetAllDataRows(List<T> results) => Results.Fill(results, GetAllDataRows());

    bool AddDataRow(string dataRowString, object? userData);

    bool AddDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData);

    bool RemoveDataRow(int id);

    void RemoveAllDataRows();
}
