"""Small extras the screens need: the character's ground shadow, the select-screen podium, the
placeholder silhouette for a new character and a round add button."""
from svgkit import *
from preview import load_part
from make_ui import badge, glyph, MINT

GRAPE, SUN = "#9b6bff", "#ffc83d"


def shadow():
    return svg(260, 40, ellipse(130, 20, 128, 18, fill="#000000", opacity=0.17))


def podium():
    """A round stage; its pivot is the centre of the top face, where a character's feet go."""
    cx, top, rx, ry, depth = 190, 40, 176, 34, 56
    b = ellipse(cx, top + depth + 10, rx + 4, ry, fill="#000000", opacity=0.15)
    b += path(f"M{cx - rx},{top} L{cx - rx},{top + depth} A{rx},{ry} 0 0,0 {cx + rx},{top + depth} L{cx + rx},{top} Z",
              fill="#7446e0", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path(f"M{cx - rx + 10},{top + depth * 0.55} A{rx - 10},{ry} 0 0,0 {cx + rx - 10},{top + depth * 0.55}",
              **stroke_style(SUN, 8))
    b += ellipse(cx, top, rx, ry, fill=GRAPE, stroke=INK, stroke_width=OUT_W)
    b += ellipse(cx, top + 2, rx - 26, ry - 10, fill="#b594ff")
    b += path(f"M{cx - rx + 40},{top - 14} Q{cx - 60},{top - 28} {cx},{top - 28}", opacity=0.55, **stroke_style("#ffffff", 8))
    return trimmed(b, 380, 160, pivot=(cx, top))[0]


def placeholder():
    """A pale silhouette of a character waiting to be made; same pivot as body_b (the character root)."""
    inner, (px, py), (x0, y0, w, h) = load_part("characters/parts/body_b")
    sil = inner.replace('fill="#ebebeb"', 'fill="#ffffff"').replace('stroke="#4a4560"', 'stroke="#ffffff"')
    b = g(sil, opacity=0.55)
    return svg(w, h, b, pivot=(px, py))


def build():
    write("characters/shadow.svg", shadow())
    write("characters/podium.svg", podium())
    write("characters/placeholder.svg", placeholder())
    write("ui/btn_add.svg", badge(MINT, glyph("M64,40 L64,86 M41,63 L87,63", 14)))


if __name__ == "__main__":
    build()
