namespace Kestro.Hotfix;

/// <summary>A data-access object: made on first use, listed for resets, and told of the socket's messages.</summary>
public abstract class BaseDao<T> : KSInstance<T>, IBaseDao where T : BaseDao<T>
{
    protected BaseDao() => ResetDataList.singtonList.Add(this);

    public override void InitData() =>
        GMNotification.AddNotification(Constant.Notification.SocketConnect, OnSocketHandler);

    public virtual void RstData() { }

    public virtual void OnSocketHandler(object? sender, HotfixGameEventArgs e) { }
}
