namespace Kestro;

/// <summary>A base for screens that are written in the shell.</summary>
public class UIBaseForm : GuiForm;

/// <summary>A base for layers that need nothing of <see cref="GuiForm"/>.</summary>
public abstract class KSLayerBase : UIFormLogic;

/// <inheritdoc cref="KSLayerBase"/>
public abstract class KSDialogBase : KSLayerBase;
