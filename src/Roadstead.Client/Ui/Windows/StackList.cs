namespace Roadstead.Client.Ui;

/// <summary>A list used as a stack, bottom first. An empty one peeks and pops the default value.</summary>
public class StackList<T> : List<T>
{
    public void Push(T obj) => Add(obj);

    public T? Peek() => Count > 0 ? this[^1] : default;

    public T? Pop()
    {
        var top = Peek();
        if (Count > 0)
            RemoveAt(Count - 1);

        return top;
    }
}
