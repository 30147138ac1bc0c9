namespace Dronefall.Client;

public static partial class zorUtils
{
    public static int GUILayoutIntField(string caption, int value) =>
        StrToInt(GUILayoutUtil.TextField(caption, $"{value}"));

    /// <summary>The fields of the developer tools. Each gives back the edited value; a text that is no number gives 0.</summary>
    public static class GUILayoutUtil
    {
        const float RowsPerWheelTurn = 3;
        public delegate void OnDrawItemEvent(int index);

        /// <summary>Without a caption no label is drawn.</summary>
        public static int IntField(string caption, int value) =>
            StrToInt(Field(OrNone(caption), $"{value}", captionWidth: 0));

        /// <summary>The label is drawn in its width even without a caption.</summary>
        public static int IntFieldByOption(string caption, int value, float captionWidth) =>
            StrToInt(Field(caption, $"{value}", captionWidth));

        /// <summary>Without a caption no label is drawn.</summary>
        public static float FloatField(string caption, float value) =>
            StrToFloat(Field(OrNone(caption), $"{value}", captionWidth: 0));

        /// <summary>The label is drawn in its width even without a caption.</summary>
        public static float FloatFieldByOption(string caption, float value, float captionWidth) =>
            StrToFloat(Field(caption, $"{value}", captionWidth));

        public static string TextField(string caption, string value) => Field(caption, value, 0);

        /// <summary>Without a caption no label is drawn.</summary>
        public static string TextFieldByOption(string caption, string value, float captionWidth) =>
            Field(OrNone(caption), value, captionWidth);

        static string? OrNone(string caption) => caption == "" ? null : caption;

        public static bool Button(string caption, Color color)
        {
            var tint = DebugGui.Tint;
            DebugGui.Tint = color;
            bool clicked = DebugGui.Button(caption);
            DebugGui.Tint = tint;
            return clicked;
        }

        public static void List(ListInfo list, ref float position, OnDrawItemEvent drawItem) =>
            List(list.m_TotalCount, list.m_ViewCount, list.m_ListHeight, list.m_ItemHeight, ref position, drawItem);

        /// <summary>A scrolling list. The position is the index of its first row; the rows take the height that they draw.</summary>
        public static void List(
            int total,
            int visible,
            float listHeight,
            float itemHeight,
            ref float position,
            OnDrawItemEvent drawItem
        )
        {
            position = Math.Max(Math.Min(position, total - visible), 0);
            DebugGui.BeginColumn(height: listHeight);
            DebugGui.BeginRow();
            DebugGui.BeginColumn();
            for (int index = (int)position; index < Math.Min((int)position + visible, total); index++)
                drawItem(index);
            DebugGui.End();
            position = DebugGui.ScrollBar(position, thumb: 1, top: 0, bottom: total - visible + 1, listHeight);
            DebugGui.End();
            DebugGui.End();
            position += RowsPerWheelTurn * Math.Sign(DebugGui.WheelOver(DebugGui.LastRect));
        }

        static string Field(string? caption, string value, float captionWidth)
        {
            DebugGui.BeginRow();
            if (caption is not null)
                DebugGui.Label(caption, captionWidth);
            value = DebugGui.TextField(value);
            DebugGui.End();
            return value;
        }

        /// <summary>The shape of a scrolling list.</summary>
        public sealed class ListInfo
        {
            public int m_TotalCount;
            public int m_ViewCount = 4;
            public float m_ListHeight = 100;
            public float m_ItemHeight = 25;
        }
    }
}
