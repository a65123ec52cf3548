namespace Kestro;

public sealed class UploadScoreData(int score, int crossId, int type)
{
    public int mScore = score;
    public int mCrossId = crossId;
    public int mType = type;

    public int Score { get => mScore; set => mScore = value; }
    public int CrossId { get => mCrossId; set => mCrossId = value; }
    public int Type { get => mType; set => mType = value; }

    private UploadScoreData() : this(0, 0, 0) { }
}
