using System.Xml;

namespace basetools;

/// <summary>An element of the plain form, whose element names are the node names.</summary>
public class CRawXMLNodeAccessor(XmlElement element)
{
    private protected XmlElement Element => element;

    private protected virtual IEnumerable<CRawXMLNodeAccessor> Children =>
        element.ChildNodes.OfType<XmlElement>().Select(child => new CRawXMLNodeAccessor(child));

    /// <summary>Copies the element and all below it into the node, each node before its children.</summary>
    /// <remarks>A description may nest deeper than the call stack reaches, so the walk keeps its own stack.</remarks>
    public void AssignToResObject(CResObject2 node)
    {
        var pending = new Stack<(CRawXMLNodeAccessor Element, CResObject2 Parent)>();
        CopyOwn(node, pending);
        while (pending.TryPop(out var next))
            next.Element.CopyOwn(next.Parent.CreateChildObject(), pending);
    }

    /// <summary>Copies the element's name and attributes, and leaves its children to be copied next, in order.</summary>
    private void CopyOwn(CResObject2 node, Stack<(CRawXMLNodeAccessor, CResObject2)> pending)
    {
        Identify(node);
        foreach (XmlAttribute attribute in element.Attributes)
            node.SetPropertyString(attribute.Name, attribute.Value);
        foreach (var child in Children.Reverse())
            pending.Push((child, node));
    }

    private protected virtual void Identify(CResObject2 node) => node.SetObjectName(element.Name);
}

/// <summary>An element of the tagged form, which has names and ids in reserved attributes. Its children end at the first that is no element.</summary>
public sealed class CXMLNodeAccessor(XmlElement element) : CRawXMLNodeAccessor(element)
{
    private protected override IEnumerable<CXMLNodeAccessor> Children =>
        Element
            .ChildNodes.Cast<XmlNode>()
            .TakeWhile(child => child is XmlElement)
            .Select(child => new CXMLNodeAccessor((XmlElement)child));

    public bool IsResScriptXML() => Element.GetAttribute("magic") == "xd107";

    public CXMLNodeAccessor? GetFirstChild() => Children.FirstOrDefault();

    public uint GetMaxNodeID() => uint.Parse(Element.GetAttributeNode("maxobjid")?.Value ?? "0");

    private protected override void Identify(CResObject2 node)
    {
        node.SetObjectName(Element.GetAttribute(CReserveKey.NodeName));
        node.SetID(uint.Parse(Element.GetAttribute(CReserveKey.NodeID)));
    }
}
