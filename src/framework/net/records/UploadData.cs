namespace Kestro;

public sealed class UploadData<T>(int type, T data)
{
    public int mType = type;
    public T mData = data;

    public int Type { get => mType; set => mType = value; }
    public T Data { get => mData; set => mData = value; }
}
