"""UI kit: round badge buttons with white outlined pictograms, coin, stars, padlock, pointing arrow,
the owl tutor in pieces, speech bubble, panel and round-progress dots."""
import json
import math
from svgkit import *
from shapes import blob

SUN, TANG, CHERRY, GRAPE, OCEAN, MINT = "#ffc83d", "#ff8a3d", "#ff5a5f", "#9b6bff", "#3d9bff", "#3ddc97"
OFF = "#a9a3bd"   # switched-off buttons: a muted lavender grey (the off icon also carries a cross)
CREAM = "#fff4d6"


def glyph(d, w=10, fill=None):
    """A white pictogram line with an ink outline around it (drawn as two strokes)."""
    out = path(d, **stroke_style(INK, w + 2 * 6)) if fill is None else path(d, fill=INK, stroke=INK, stroke_width=12, stroke_linejoin="round")
    out += path(d, **stroke_style("#ffffff", w)) if fill is None else path(d, fill=fill, stroke=fill, stroke_width=0.1)
    return out


def glyph_shape(d, fill="#ffffff"):
    """A filled white pictogram shape with an ink outline of the usual width and round corners."""
    return path(d, fill=fill, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round", stroke_linecap="round")


def badge(color, content, size=128):
    c = size / 2
    r = c - 6
    s = size / 128
    b = circle(c, c + 4 * s, r, fill=INK)   # depth under the button
    b += circle(c, c, r, fill=color, stroke=INK, stroke_width=OUT_W)
    b += path(f"M{c - r * 0.9:.1f},{c + r * 0.2:.1f} Q{c - r * 0.8:.1f},{c + r * 0.98:.1f} {c:.1f},{c + r * 1.0:.1f} "
              f"Q{c + r * 0.8:.1f},{c + r * 0.98:.1f} {c + r * 0.9:.1f},{c + r * 0.2:.1f} "
              f"Q{c + r * 0.7:.1f},{c + r * 0.86:.1f} {c:.1f},{c + r * 0.86:.1f} Q{c - r * 0.7:.1f},{c + r * 0.86:.1f} {c - r * 0.9:.1f},{c + r * 0.2:.1f} Z",
              fill="#000000", opacity=0.16)
    b += path(f"M{c - r * 0.66:.1f},{c - r * 0.42:.1f} Q{c - r * 0.45:.1f},{c - r * 0.78:.1f} {c - r * 0.05:.1f},{c - r * 0.84:.1f}",
              opacity=0.55, **stroke_style("#ffffff", 8 * s))
    b += g(content, transform=f"scale({s})") if s != 1 else content
    return svg(size, size + 4 * s, b) if False else trimmed(b, size, size + 8)[0]


# ---- pictograms, drawn in a 128 box around (64, 62)
HOME = glyph_shape("M36,64 L64,38 L92,64 L86,64 L86,90 L42,90 L42,64 Z") + rect(57, 70, 14, 20, 5, fill=INK)
def round_arrow(r, a0, a1, steps, head, width):
    """A ring of radius r round (64, 64) from angle a0 clockwise to a1, an arrowhead of size head at its end."""
    cx, cy = 64, 64
    pts = [(cx + r * math.cos(math.radians(a0 + (a1 - a0) * i / steps)), cy + r * math.sin(math.radians(a0 + (a1 - a0) * i / steps)))
           for i in range(steps + 1)]
    d = "M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in pts)
    ex, ey = pts[-1]
    t = math.radians(a1 + 90)            # direction of travel at the end
    n = math.radians(a1)                 # outward normal
    tip = (ex + (head + 1) * math.cos(t), ey + (head + 1) * math.sin(t))
    b1 = (ex + head * math.cos(n), ey + head * math.sin(n))
    b2 = (ex - head * math.cos(n), ey - head * math.sin(n))
    tri = f"M{tip[0]:.1f},{tip[1]:.1f} L{b1[0]:.1f},{b1[1]:.1f} L{b2[0]:.1f},{b2[1]:.1f} Z"
    return glyph(d, width) + glyph_shape(tri)


def REPLAY():
    # clockwise from the right round to the top; the arrow points at the gap
    return round_arrow(24, -20.0, 250.0, 40, 13, 11)


def SPIN():
    """The prize wheel's picture: one round arrow going almost all the way round, so "turn it" needs no reading."""
    # clockwise from the upper right round to the upper left
    return round_arrow(33, -55.0, 230.0, 48, 19, 14)


def luckyspin_glyphs():
    """The pictures on the prize wheel's button: turn the wheel, or go back."""
    write("ui/luckyspin/glyph_spin.svg", svg(128, 128, SPIN()))
    write("ui/luckyspin/glyph_back.svg", svg(128, 128, ARROW_L))


def GEAR():
    out, cx, cy = "", 64, 63
    teeth = ""
    for i in range(8):
        teeth += rect(cx - 8, cy - 36, 16, 20, 5, transform=f"rotate({i * 45} {cx} {cy})", fill="#ffffff", stroke=INK, stroke_width=OUT_W)
    out += teeth
    out += circle(cx, cy, 25, fill="#ffffff", stroke=INK, stroke_width=OUT_W)
    for i in range(8):   # cover the inner ends of the teeth's outlines
        out += rect(cx - 4, cy - 30, 8, 12, 3, transform=f"rotate({i * 45} {cx} {cy})", fill="#ffffff")
    out += circle(cx, cy, 21, fill="#ffffff")
    out += circle(cx, cy, 10, fill=GRAPE, stroke=INK, stroke_width=OUT_W)
    return out
SPEAKER = glyph_shape("M34,54 L46,54 L62,40 L62,86 L46,72 L34,72 Z")
WAVES = glyph("M72,52 Q80,63 72,74", 8) + glyph("M82,44 Q96,63 82,82", 8)
CROSS = glyph("M74,52 L94,74 M94,52 L74,74", 9)
NOTE = (glyph("M52,82 L52,42 L86,36 L86,76", 8) + glyph("M52,46 L86,40", 10) +
        path("M52,82 m-12,0 a12,9 -20 1,0 24,0 a12,9 -20 1,0 -24,0", fill="#ffffff", stroke=INK, stroke_width=OUT_W) +
        path("M86,76 m-12,0 a12,9 -20 1,0 24,0 a12,9 -20 1,0 -24,0", fill="#ffffff", stroke=INK, stroke_width=OUT_W))
SLASH = glyph("M38,40 L92,88", 9)
ARROW_R = glyph_shape("M38,56 L62,56 L62,40 L92,63 L62,86 L62,70 L38,70 Z")
ARROW_L = glyph_shape("M90,56 L66,56 L66,40 L36,63 L66,86 L66,70 L90,70 Z")
SKIP = glyph("M40,44 L58,63 L40,82", 11) + glyph("M66,44 L84,63 L66,82", 11)
CLOSE = glyph("M44,43 L84,83 M84,43 L44,83", 13)
PLAY = glyph_shape("M50,38 Q50,32 56,35 L92,58 Q97,63 92,67 L56,90 Q50,93 50,87 Z")
MINUS = glyph("M41,63 L87,63", 13)


def child_face(cx, cy, r, color):
    """A small round friend: head over shoulders, two dot eyes and a smile."""
    b = path(f"M{cx - r * 1.3:.1f},{cy + r * 2.5:.1f} Q{cx - r * 1.3:.1f},{cy + r * 1.05:.1f} {cx:.1f},{cy + r * 1.05:.1f} "
             f"Q{cx + r * 1.3:.1f},{cy + r * 1.05:.1f} {cx + r * 1.3:.1f},{cy + r * 2.5:.1f} Z", fill=color, stroke=INK, stroke_width=6)
    b += circle(cx, cy, r, fill=color, stroke=INK, stroke_width=6)
    b += circle(cx - r * 0.32, cy - r * 0.1, r * 0.17, fill=INK) + circle(cx + r * 0.32, cy - r * 0.1, r * 0.17, fill=INK)
    b += path(f"M{cx - r * 0.32:.1f},{cy + r * 0.35:.1f} Q{cx:.1f},{cy + r * 0.6:.1f} {cx + r * 0.32:.1f},{cy + r * 0.35:.1f}",
              **stroke_style(INK, 3))
    return b


# Two friends side by side, a bigger and a smaller one: "who is playing?".
CHILDREN = child_face(48, 52, 15, SUN) + child_face(82, 62, 12, MINT)


def coin():
    b = circle(48, 52, 42, fill="#c98a12")
    b += circle(48, 48, 42, fill=SUN, stroke=INK, stroke_width=OUT_W)
    b += circle(48, 48, 30, fill="#ffde7a", stroke="#e0a21a", stroke_width=5)
    b += star_path(48, 49, 17, 0.5, fill="#f0a81c", stroke="#e0a21a", stroke_width=3)
    b += path("M22,34 Q30,18 48,16", opacity=0.7, **stroke_style("#ffffff", 7))
    return trimmed(b, 100, 100)[0]


def star_pts(cx, cy, r, inner=0.52, rot=0):
    pts = []
    for i in range(10):
        a = math.radians(-90 + rot + i * 36)
        rr = r if i % 2 == 0 else r * inner
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return pts


def rounded_poly(pts, radius):
    """A polygon with rounded corners (quadratic corner arcs)."""
    n = len(pts)
    d = ""
    for i in range(n):
        p0, p1, p2 = pts[i - 1], pts[i], pts[(i + 1) % n]
        def toward(a, b, t):
            L = math.hypot(b[0] - a[0], b[1] - a[1])
            k = min(t / L, 0.5)
            return (a[0] + (b[0] - a[0]) * k, a[1] + (b[1] - a[1]) * k)
        a = toward(p1, p0, radius)
        c = toward(p1, p2, radius)
        d += ("M" if i == 0 else "L") + f"{a[0]:.1f},{a[1]:.1f} Q{p1[0]:.1f},{p1[1]:.1f} {c[0]:.1f},{c[1]:.1f} "
    return d + "Z"


def star_path(cx, cy, r, inner=0.52, **kw):
    return path(rounded_poly(star_pts(cx, cy, r, inner), r * 0.12), stroke_linejoin="round", **kw)


def star(filled):
    cx, cy, r = 64, 64, 58
    d = rounded_poly(star_pts(cx, cy, r, 0.5), 9)
    if filled:
        b = path(d, fill="#d48a10", transform="translate(0 5)")
        b += path(d, fill=SUN, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
        b += path(rounded_poly(star_pts(cx + 3, cy + 6, r * 0.62, 0.5), 6), fill="#ffffff", opacity=0)
        b += path(d, fill="#e0901a", opacity=0.55, transform=f"translate({cx} {cy}) scale(1) translate({-cx} {-cy})")
        b += path(d, fill=SUN, transform=f"translate({cx - 10} {cy - 14}) scale(0.86) translate({-cx + 10} {-cy + 14})")
        b += path(f"M{cx - 8},{cy - 30} L{cx - 2},{cy - 42}", opacity=0.75, **stroke_style("#ffffff", 8))
        b += path(f"M{cx - 34},{cy - 12} L{cx - 22},{cy - 12}", opacity=0.6, **stroke_style("#ffffff", 7))
    else:
        b = path(d, fill="#8c84a6", transform="translate(0 5)")
        b += path(d, fill="#d9d4e8", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
        b += path(d, fill="#000000", opacity=0.12, transform=f"translate({cx} {cy}) scale(0.62) translate({-cx} {-cy})")
    return trimmed(b, 128, 136)[0]


def padlock():
    b = path("M30,52 L30,36 Q30,12 56,12 Q82,12 82,36 L82,52", **stroke_style(INK, 22))
    b += path("M30,52 L30,36 Q30,12 56,12 Q82,12 82,36 L82,52", **stroke_style("#cfcbe0", 8))
    b += rect(14, 50, 84, 66, 18, fill="#c98a12")
    b += rect(14, 46, 84, 66, 18, fill=SUN, stroke=INK, stroke_width=OUT_W)
    b += rect(22, 88, 68, 18, 9, fill="#000000", opacity=0.14)
    b += path("M24,62 Q26,54 36,54", opacity=0.7, **stroke_style("#ffffff", 7))
    b += circle(56, 74, 9, fill=INK)
    b += path("M56,76 L56,92", **stroke_style(INK, 9))
    return trimmed(b, 112, 124)[0]


def arrow():
    """A fat arrow pointing down; its pivot is the tip, so at rotation 0 it sits on top of its target."""
    d = rounded_poly([(40, 8), (80, 8), (80, 62), (108, 62), (60, 118), (12, 62), (40, 62)], 9)
    b = path(d, fill="#c4402f", transform="translate(0 5)")
    b += path(d, fill=TANG, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path(d, fill="#000000", opacity=0.14)
    b += path(d, fill=TANG, transform="translate(44 20) scale(0.86) translate(-44 -20)")
    b += path("M50,20 L50,50", opacity=0.6, **stroke_style("#ffffff", 8))
    return trimmed(b, 120, 130, pivot=(60, 118))[0]


# ---- the owl tutor, drawn in one frame; the pieces' pivots are their anchors in it
OWL_BODY_C = "#9b6bff"
OWL_BELLY = "#e4d8ff"


def owl_body():
    body = blob([(100, 236), (146, 230), (172, 196), (178, 140), (170, 86), (150, 52), (162, 22), (130, 40), (100, 34),
                 (70, 40), (38, 22), (50, 52), (30, 86), (22, 140), (28, 196), (54, 230)], 0.9)
    b = ellipse(100, 244, 70, 10, fill="#000000", opacity=0.17)
    # feet
    for x in (76, 124):
        b += path(f"M{x - 14},{238} Q{x - 14},{226} {x},{226} Q{x + 14},{226} {x + 14},{238} Q{x},{246} {x - 14},{238} Z",
                  fill=TANG, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path(body, fill=OWL_BODY_C)
    b += path(body, fill="#000000", opacity=0.15)
    b += path(body, fill=OWL_BODY_C, transform="translate(80 60) scale(0.9) translate(-80 -60)")
    # belly with feather scallops
    belly = blob([(100, 222), (134, 212), (148, 176), (140, 140), (100, 126), (60, 140), (52, 176), (66, 212)])
    b += path(belly, fill=OWL_BELLY)
    for (x, y) in [(84, 158), (100, 158), (116, 158), (92, 178), (108, 178), (100, 198)]:
        b += path(f"M{x - 7},{y} Q{x},{y + 8} {x + 7},{y}", **stroke_style("#b9a4f0", 4))
    # wings
    for s in (-1, 1):
        wx = 100 + s * 74
        w = blob([(wx - s * 4, 120), (wx + s * 16, 146), (wx + s * 14, 186), (wx - s * 2, 206), (wx - s * 14, 176), (wx - s * 14, 140)])
        b += path(w, fill="#7f52e0", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path(body, fill="none", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    # face disc (eyes sit on it)
    face = blob([(100, 124), (132, 120), (158, 96), (154, 66), (128, 54), (100, 64), (72, 54), (46, 66), (42, 96), (68, 120)])
    b += path(face, fill="#f4efff", stroke=INK, stroke_width=OUT_W * 0.75, stroke_linejoin="round")
    b += path("M52,44 Q70,30 86,36", opacity=0.5, **stroke_style("#ffffff", 8))
    # graduation cap: the tutor is a teacher
    b += path("M64,30 L100,14 L136,30 L100,46 Z", fill=INK, stroke=INK, stroke_width=6, stroke_linejoin="round")
    b += path("M80,36 L80,46 Q100,56 120,46 L120,36", fill=INK, stroke=INK, stroke_width=6, stroke_linejoin="round")
    b += path("M136,30 L140,50", **stroke_style(SUN, 4))
    b += circle(140, 52, 5, fill=SUN, stroke=INK, stroke_width=3)
    return b


OWL_EYES_AT = (100, 88)
OWL_MOUTH_AT = (100, 114)


def owl_eyes(open_):
    x, y = OWL_EYES_AT
    b = ""
    for s in (-1, 1):
        ex = x + s * 28
        if open_:
            b += circle(ex, y, 23, fill="#ffffff", stroke=INK, stroke_width=OUT_W)
            b += circle(ex + 3, y + 2, 14, fill=INK)
            b += circle(ex + 8, y - 4, 5, fill="#ffffff")
            b += circle(ex - 2, y + 7, 2.2, fill="#ffffff")
        else:
            b += path(f"M{ex - 18},{y + 2} Q{ex},{y + 16} {ex + 18},{y + 2}", **stroke_style(INK, OUT_W))
    return b


def owl_mouth(open_):
    x, y = OWL_MOUTH_AT
    if open_:
        b = path(f"M{x - 13},{y - 10} Q{x},{y - 16} {x + 13},{y - 10} L{x},{y + 2} Z", fill=SUN, stroke=INK, stroke_width=6, stroke_linejoin="round")
        b += path(f"M{x - 10},{y + 6} Q{x},{y + 18} {x + 10},{y + 6} Q{x},{y + 2} {x - 10},{y + 6} Z", fill=TANG, stroke=INK, stroke_width=6, stroke_linejoin="round")
    else:
        b = path(f"M{x - 13},{y - 8} Q{x},{y - 14} {x + 13},{y - 8} L{x},{y + 10} Z", fill=SUN, stroke=INK, stroke_width=6, stroke_linejoin="round")
    return b


def tutor():
    frame = (200, 260)
    pieces = {"tutor_body": (owl_body(), (100, 244)), "tutor_eyes_open": (owl_eyes(True), OWL_EYES_AT),
              "tutor_eyes_closed": (owl_eyes(False), OWL_EYES_AT), "tutor_mouth_open": (owl_mouth(True), OWL_MOUTH_AT),
              "tutor_mouth_closed": (owl_mouth(False), OWL_MOUTH_AT)}
    body_box = None
    for name, (b, piv) in pieces.items():
        text, box = trimmed(b, *frame, pivot=piv)
        if name == "tutor_body":
            body_box = box
        write(f"ui/{name}.svg", text)
    # the whole tutor in one drawing (static uses: ending mascot, menu)
    write("ui/tutor.svg", trimmed(owl_body() + owl_eyes(True) + owl_mouth(False), *frame, pivot=(100, 244))[0])
    root = (100, 244)
    lay = {k: {"x": round((p[0] - root[0]) / 100, 3), "y": round((root[1] - p[1]) / 100, 3)}
           for k, p in {"body": root, "eyes": OWL_EYES_AT, "mouth": OWL_MOUTH_AT}.items()}
    write("ui/tutor_layout.json", json.dumps(lay, indent=2) + "\n")


def bubble():
    d = ("M44,12 L516,12 Q548,12 548,44 L548,176 Q548,208 516,208 L132,208 "
         "Q110,236 60,252 Q84,230 84,208 L44,208 Q12,208 12,176 L12,44 Q12,12 44,12 Z")
    b = path(d, fill="#d8d2ea", transform="translate(0 6)")
    b += path(d, fill="#ffffff", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path("M40,40 Q40,30 54,30 L120,30", opacity=0.9, **stroke_style("#eef4ff", 8))
    return trimmed(b, 560, 270)[0]


# The bubble the game draws is cut in three so it can grow wider for a long line without stretching its corners
# or its outline: the left end with the tail, a plain band that is stretched sideways, and the right end. Each
# piece keeps the whole bubble's pivot (its centre, 273 126 of bubble.svg), so at their rest places the three
# make bubble.svg exactly; the band overlaps both ends a little so no seam shows.
BUBBLE_CUT_L, BUBBLE_CUT_R = 180, 430   # where the ends stop and start, in bubble.svg's units
BUBBLE_BAND = (170, 440)                # the band's span at rest


def bubble_pieces():
    ink = dict(fill="none", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round", stroke_linecap="butt")
    cl, cr = BUBBLE_CUT_L + 7, BUBBLE_CUT_R + 7     # in the drawing's own units (bubble.svg shifts it by 7)
    left = (f"M{cl},12 L44,12 Q12,12 12,44 L12,176 Q12,208 44,208 L84,208 Q84,230 60,252 "
            f"Q110,236 132,208 L{cl},208")
    b = path(left, fill="#d8d2ea", transform="translate(0 6)")
    b += path(left, fill="#ffffff")
    b += path(left, **ink)
    b += path("M40,40 Q40,30 54,30 L120,30", opacity=0.9, **stroke_style("#eef4ff", 8))
    write("ui/bubble_left.svg", svg(BUBBLE_CUT_L, 252, g(b, transform="translate(-7 -7)"), pivot=(273, 126)))

    right = f"M{cr},12 L516,12 Q548,12 548,44 L548,176 Q548,208 516,208 L{cr},208"
    b = path(right, fill="#d8d2ea", transform="translate(0 6)")
    b += path(right, fill="#ffffff")
    b += path(right, **ink)
    w = 546 - BUBBLE_CUT_R
    write("ui/bubble_right.svg", svg(w, 252, g(b, transform=f"translate({-cr} -7)"), pivot=(273 - BUBBLE_CUT_R, 126)))

    w = BUBBLE_BAND[1] - BUBBLE_BAND[0]
    b = rect(0, 11, w, 196, 0, fill="#d8d2ea")
    b += rect(0, 5, w, 196, 0, fill="#ffffff")
    b += path(f"M0,5 L{w},5 M0,201 L{w},201", **ink)
    write("ui/bubble_band.svg", svg(w, 252, b, pivot=(0, 126)))


def panel():
    b = rect(12, 18, 576, 372, 56, fill="#c98b52")
    b += rect(12, 12, 576, 372, 56, fill=CREAM, stroke=INK, stroke_width=OUT_W)
    b += rect(32, 32, 536, 332, 40, fill="none", stroke="#f0dcb0", stroke_width=6)
    b += path("M60,52 Q60,48 80,48 L200,48", opacity=0.8, **stroke_style("#ffffff", 8))
    return trimmed(b, 600, 400)[0]


def dot(done):
    if done:
        b = circle(28, 31, 22, fill="#21a870")
        b += circle(28, 28, 22, fill=MINT, stroke=INK, stroke_width=OUT_W)
        b += path("M17,28 L25,36 L39,20", **stroke_style(INK, 12)) + path("M17,28 L25,36 L39,20", **stroke_style("#ffffff", 6))
    else:
        b = circle(28, 31, 22, fill="#b7b0cc")
        b += circle(28, 28, 22, fill="#eeeaf6", stroke=INK, stroke_width=OUT_W)
        b += circle(28, 30, 9, fill="#000000", opacity=0.1)
    return trimmed(b, 56, 60)[0]


def build():
    buttons = {
        "btn_home": (TANG, HOME), "btn_replay": (MINT, REPLAY()), "btn_settings": (GRAPE, GEAR()),
        "btn_sound_on": (OCEAN, SPEAKER + WAVES), "btn_sound_off": (OFF, SPEAKER + CROSS),
        "btn_music_on": (OCEAN, NOTE), "btn_music_off": (OFF, NOTE + SLASH),
        "btn_next": (MINT, ARROW_R), "btn_skip": (SUN, SKIP), "btn_back": (TANG, ARROW_L),
        "btn_close": (CHERRY, CLOSE), "btn_play": (MINT, PLAY),
        # Says the game's question again: the speaker in sunflower, unlike the blue sound switch of the settings.
        "btn_say": (SUN, SPEAKER + WAVES),
        # Back to "who is playing?" from the menu, and a child taken off the list by a grown-up.
        "btn_children": (GRAPE, CHILDREN), "btn_remove": (CHERRY, MINUS),
    }
    for name, (col, content) in buttons.items():
        write(f"ui/{name}.svg", badge(col, content, 128))
    write("ui/coin.svg", coin())
    write("ui/star.svg", star(True))
    write("ui/star_empty.svg", star(False))
    write("ui/padlock.svg", padlock())
    write("ui/arrow.svg", arrow())
    tutor()
    write("ui/bubble.svg", bubble())
    bubble_pieces()
    write("ui/panel.svg", panel())
    write("ui/progress_dot_done.svg", dot(True))
    write("ui/progress_dot_empty.svg", dot(False))
    luckyspin_glyphs()


if __name__ == "__main__":
    build()
