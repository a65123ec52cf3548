/// <summary>A grid that scrolls by rows.</summary>
public class UIVertical() : UIGridList(vertical: true);
