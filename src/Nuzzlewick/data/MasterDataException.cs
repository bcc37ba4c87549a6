namespace Nuzzlewick.Data;

// A master-data node that cannot become a record.
public sealed class MasterDataException : Exception
{
    public MasterDataException()
    {
    }

    public MasterDataException(string message)
        : base(message)
    {
    }

    public MasterDataException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
