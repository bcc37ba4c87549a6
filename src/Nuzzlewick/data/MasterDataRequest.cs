namespace Nuzzlewick.Data;

// The read every master-data loader makes: started in the loader's creation step, looked at once a frame, and
// handed to the loader's interpretation in the frame it is seen to be done. A read that failed is interpreted as
// an empty text, which logs and marks the file incomplete like any other unreadable file.
internal sealed class MasterDataRequest
{
    private Task<string>? _read;

    // The file has been read and interpreted (whether or not every record could be loaded).
    public bool IsFinished { get; private set; }

    public void Begin(string fileName) => _read = MasterDataFiles.ReadAsync(fileName);

    public void Poll(Action<string> interpret)
    {
        if (IsFinished || _read is not { IsCompleted: true } read)
        {
            return;
        }

        IsFinished = true;
        interpret(read.IsCompletedSuccessfully ? read.Result : "");
    }
}
