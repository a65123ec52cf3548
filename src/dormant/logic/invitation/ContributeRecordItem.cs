/*
 * Wraps the widgets of one row, looked up once in the constructor. The form then reuses the row
 * for every page by writing Time and switching it on or off.
 */
namespace Kestro.Hotfix;

/// <summary>One row of the <see cref="ContributeRecordForm"/>.</summary>
public sealed class ContributeRecordItem
{
    private readonly SceneObject transform;
    private readonly Text time_text;
    private readonly Text name_text;
    private readonly Text gongxianzhi_text;

    /// <summary>
    /// Blanks the three texts, so a column that nobody writes stays empty instead of showing the
    /// template's text.
    /// </summary>
    public ContributeRecordItem(SceneObject transform)
    {
        this.transform = transform;
        time_text = transform.Require<Text>("Text (1)");
        name_text = transform.Require<Text>("Text (2)");
        gongxianzhi_text = transform.Require<Text>("Text (3)");
        (Time, Tudi, Gongxianzhi) = ("", "", "");
    }

    public string Time { set => time_text.Value = value; }

    /// <summary>The invited player's name.</summary>
    public string Tudi { set => name_text.Value = value; }

    /// <summary>What the player contributed.</summary>
    public string Gongxianzhi { set => gongxianzhi_text.Value = value; }

    public void OnShow(bool visible) => transform.Active = visible;
}
