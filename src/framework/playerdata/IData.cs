/// <summary>Player data that is saved together with the rest when the app is paused.</summary>
public interface IData
{
    void Save();
}
