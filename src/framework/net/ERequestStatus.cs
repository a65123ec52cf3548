namespace Kestro;

public enum ERequestStatus
{
    RS_NONE = 0,
    RS_MYDATA = 1,
    RS_URL = 2,
    RS_END = 3,
}
