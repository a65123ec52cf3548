namespace Kestro;

/// <summary>Who logged in on the platform.</summary>
public sealed class NetLoginData(string? openId, string? nickName) : NetValue
{
    public string? openid = openId;
    public string? name = nickName;
    public string? iconurl;

    public string? OpenId => openid;
    public string? NickName => name;
    public string? Icon => iconurl;

    private NetLoginData() : this(null, null) { }
}
