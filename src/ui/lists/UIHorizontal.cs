/// <summary>A grid that scrolls by columns.</summary>
public class UIHorizontal() : UIGridList(vertical: false);
