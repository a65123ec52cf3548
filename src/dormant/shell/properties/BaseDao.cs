namespace Kestro;

/// <summary>A data-access object of the shell: made on first use, and told of the socket's replies.</summary>
public abstract class BaseDao<T> : KSInstance<T>, IBaseDao where T : BaseDao<T>
{
    public override void InitData() =>
        GMNotification.AddNotification(Constant.Notification.SocketConnect, OnSocketHandler);

    public virtual void RstData() { }

    public virtual void OnSocketHandler(object? sender, GameEventArgs ge) { }
}
