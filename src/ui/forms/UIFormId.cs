namespace Kestro;

/// <summary>The ids of the shell's own form table. The logic module has its own.</summary>
public enum UIFormId
{
    ReconnectForm = 10001,
    CertificationForm = 10002,
    CertificationRuleForm = 10003,
    LoginForm = 20001,
    RegisterForm = 20002,
    ReloginForm = 20003,
    ForceUpdateForm = 20004,
    UpdateForm = 20005,
    UILoadingForm = 30001,
    Help = 30002,
    TipsForm = 30003,
    MsgDialog = 30004,
    HomeForm = 40001,
    BagForm = 40002,
    SigninForm = 40003,
    TurntableForm = 40004,
    NetworkLoadForm = 50001,
}
