namespace Kestro;

public static class BindUnforceGuide
{
    /// <summary>Tells the soft finger guide to show or hide its finger.</summary>
    public static void ShowFinger(bool show) =>
        GMNotification.Push(null, Constant.Notification.GuideId, "GuideFinger", show);
}
