using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// A hamster placed in a house. For now it holds its record, the one the store returns for its id.
public sealed class HouseHamMgr : Component
{
    public HamInfo? m_Ham;
}
