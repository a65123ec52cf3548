namespace Kestro.Hotfix;

/// <summary>A screen with no behaviour and no id of its own. The piggy bank that players see is SavePotForm.</summary>
public sealed class PiggyBankForm : UIBaseForm;
