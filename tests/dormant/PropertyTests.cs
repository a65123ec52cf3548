/*
 * Checks how property records combine and how TempPropertyDao keeps totals from the reports of
 * several systems. Start builds a two-row property table and returns the shared object, Report
 * makes one system's amounts, and Totals prints the result. A system's new report replaces its
 * earlier one, so amounts must be taken back exactly as they were applied.
 */
using static Kestro.HaveTempPropertySystemType;

namespace Kestro.Tests.Dormant;

public class PropertyTests
{
    private const int Attack = 1;
    private const int Critical = 2;

    /// <summary>
    /// From 3e4 and 2e4, kind 0 adds to 5e4 and kind 1 multiplies to 6e8. Kind 5 leaves the left as
    /// it is, and unequal kinds return 0 without touching the left.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "5e4", "5e4")]
    [InlineData(1, 1, "6e8", "6e8")]
    [InlineData(5, 5, "3e4", "3e4")]
    [InlineData(0, 1, "3e4", "0")]
    public void RecordsOfOneKindCombineIntoTheLeft(int leftKind, int rightKind, string kept, string returned)
    {
        var left = new Hotfix.PropertyInfo(7, 3e4) { SymbolType = leftKind };
        var right = new Hotfix.PropertyInfo(7, 2e4) { SymbolType = rightKind };

        Assert.Equal((returned, kept), ($"{(left + right).Value}", $"{left.Value}"));
        // Subtraction also changes the left record itself, so its result can be dropped: 5e4 - 2e4
        // and 6e8 / 2e4 both lead back to 3e4.
        _ = left - right;
        Assert.Equal("3e4", $"{left.Value}");
    }

    [Fact]
    public void AReportReplacesItsSystemsLastOneAndIsAnnounced() => Fresh.Run(() =>
    {
        var (dao, heard) = (Start(), new List<string>());
        foreach (var id in (int[])[5002, 5003])
            GMNotification.AddNotification(id, (_, e) => heard.Add($"{e.Id} {((GMEventArgs)e).EventType}"));
        dao.LoadAllTempData(Report(Equip, new PropertyInfo(Attack, 7)), init: false);
        dao.LoadAllTempData(Report(Pet, new(Attack, 5), new(Critical, 1.2)), init: true);
        // Attack adds up to 7 + 5 = 12; the critical factor 1.2 is shown as 120.
        Assert.Equal("12 120", Totals());

        GMNotification.Push(null, 5001, "UpdateTempProperty", Report(Pet, new PropertyInfo(Critical, 1.5)));
        Frames.Step(2);

        // The new Pet report has no attack, so 12 falls back to 7. Its 1.5 replaces the 1.2,
        // giving 150 rather than the 180 of both factors together.
        Assert.Equal("7 150", Totals());
        Assert.Equal(["5003 1", "5003 2", "5002 "], heard);
        Assert.Equal([Equip], dao.GetAllSystemProperty(Attack).Keys);
        Assert.Equal(("暴击x1.5%", ""), (dao.GetProTips(Critical, 1.5), dao.GetProTips(404, "1")));
    });

    [Fact]
    public void WhatWasNotAppliedIsNotTakenBack() => Fresh.Run(() =>
    {
        var dao = Start();
        // None of these amounts may count: attack with a SymbolType of 1, a factor of zero, and an
        // id without a table row.
        dao.LoadTempData(Report(
            Pet,
            new() { Id = Attack, Value = 5, SymbolType = 1 },
            new() { Id = Critical, Value = 0, SymbolType = 1 },
            new() { Id = 404, Value = 5 }));
        Assert.Equal("0 100", Totals());

        // An empty report withdraws the previous one. Undoing what was never applied would take 5
        // from attack or divide by zero.
        dao.LoadTempData(Report(Pet));
        Assert.Equal("0 100", Totals());
    });

    private static TempPropertyDao Start()
    {
        FrameworkRig.Start();
        GameEntryBase.DataTable = FrameworkRig.Add<DataTableComponent>();
        // Only ids 1 and 2 get a row; the tests use 404 as the id that has none.
        GameEntryBase.DataTable.Tables.CreateDataTable(typeof(GMPropertyInfo))
            .ParseData("\t1\t\t0\t1\t攻击\t攻击{0}\t0\n\t2\t\t1\t2\t暴击\t暴击{0}\t0");
        return TempPropertyDao.Instance;
    }

    /// <summary>
    /// The amounts are keyed by id, so naming one id twice throws; no amounts at all make an empty
    /// report.
    /// </summary>
    private static TempPropertyNoticeData Report(HaveTempPropertySystemType system, params PropertyInfo[] amounts) =>
        new(system, amounts.ToDictionary(amount => amount.Id));

    private static string Totals() =>
        string.Join(' ', TempPropertyDao.Instance.PropertyInfos.Select(total => total.Value.Show(false, false)));
}
