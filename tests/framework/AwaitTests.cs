/*
 * Drives the awaitable forms of asset loading, scene loading, downloads, web requests and entity
 * display to success and to failure. The tests run inside Fresh.Run on an AppRig of their own and
 * start operations that return tasks at once. Outcome then steps frames until a task is done and
 * returns its result or throws its exception. Expected failures are therefore asserted around
 * Outcome, not around the call that started the work.
 */
using Microsoft.AspNetCore.Http;

namespace Kestro.Tests.Framework;

public class AwaitTests
{
    [Fact]
    public void OverlappingLoadsEachGetTheirOwnOutcome() => Fresh.Run(() =>
    {
        var app = new AppRig();
        app.Provide("a.txt", "A");
        app.Provide("b.txt", "B");

        // Four loads are under way before the first is waited for, and all of them involve a.txt.
        // The load with the wrong type and the batch with a missing file must fail without
        // spoiling the other two.
        var a = app.Resources.AwaitLoadAsset<TextAsset>("a.txt");
        var wrongType = app.Resources.AwaitLoadAsset<Template>("a.txt");
        var several = app.Resources.AwaitLoadAssets("b.txt", "a.txt");
        var broken = app.Resources.AwaitLoadAssets("a.txt", "missing.txt", "b.txt");

        Assert.Equal("A", Outcome(a).Text);
        // The batch keeps the order in which names were asked for, B before A, not the order in
        // which they were provided.
        Assert.Equal(["B", "A"], Outcome(several).Select(asset => ((TextAsset)asset).Text));
        Assert.Throws<InvalidCastException>(() => Outcome(wrongType));
        Assert.Contains("missing.txt", Assert.Throws<AppException>(() => Outcome(broken)).Message);
    });

    [Fact]
    public void ScenesRequestsAndDownloadsCompleteOrFail() => Fresh.Run(() =>
    {
        using var server = new Loopback((heard, context) => context.Response.WriteAsync(heard.Path));
        var app = new AppRig();
        GameEntryBase.Event = app.Events;
        app.Provide("Hall.scene", "<Node />");
        var (scenes, web) = (app.Add<SceneComponent>(), app.Add<WebRequestComponent>());
        var downloads = app.Add<DownloadComponent>();
        var (file, nowhere) = (Path.Combine(Device.DataFolder, "file"), Loopback.ClosedAddress());

        Task<bool>[] succeeding =
            [scenes.AwaitLoadScene("Hall.scene"), downloads.AwaitAddDownload(file, server.Address + "f")];
        Task<bool>[] failing = [scenes.AwaitLoadScene("None.scene"), downloads.AwaitAddDownload(file + 2, nowhere)];
        var (refused, answered) = (web.AwaitAddWebRequest(nowhere), web.AwaitAddWebRequest(server.Address + "w"));

        Assert.All(succeeding, task => Assert.True(Outcome(task)));
        Assert.All(failing, task => Assert.Throws<AppException>(() => Outcome(task)));
        Assert.Throws<AppException>(() => Outcome(refused));
        // The server echoes the path it heard, so "/w" here and "/f" in the file show that neither
        // answer reached the wrong request.
        Assert.Equal("/w"u8.ToArray(), Outcome(answered));
        Assert.Equal("/f", File.ReadAllText(file));
    });

    [Fact]
    public void AnAwaitedEntityIsPlacedByItsDataAndHiddenFromItsParent() => Fresh.Run(() =>
    {
        var app = new AppRig();
        (GameEntryBase.Event, GameEntryBase.Entity) = (app.Events, app.Add<EntityComponent>());
        app.Provide(AssetUtility.GetEntityAsset(nameof(Entity)), "<Node />");
        var (entities, perch) = (GameEntryBase.Entity, new SceneObject("Perch"));
        var data = new EntityDataAutoId(7) { Position = new Vector3(1, 2, 0), ParentTransform = perch };

        var entity = Outcome(entities.AwaitShowEntity(typeof(Entity), 0, data));
        // The entity goes by the id -11, not by the 7 its data was made with, and the lookup after
        // hiding uses -11 too.
        Assert.Equal(("[Entity -11]", data.Position), (entity.Name, entity.Owner.LocalPosition));

        entity.Owner.SetParent(perch);
        entities.HideEntity(entity);
        // The entity was moved under perch by hand, so hiding it has to detach it from there as
        // well as forget its id.
        Assert.Empty(perch.Children);
        Assert.Null(entities.GetGameEntity(-11));
        // Nothing was provided under the asset name for Unbuilt, so showing one has to fail the
        // task.
        Assert.Throws<AppException>(() => Outcome(entities.AwaitShowEntity(typeof(Unbuilt), 0, new EntityData(7))));
    });

    private static T Outcome<T>(Task<T> task)
    {
        Frames.Until(() => task.IsCompleted);
        // GetResult rethrows the task's own exception, where Result would wrap it in an
        // AggregateException and defeat the exact type match of Assert.Throws.
        return task.GetAwaiter().GetResult();
    }

    private sealed class Unbuilt : Entity;
}
