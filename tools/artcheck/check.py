"""Checks the art the game loads: plain SVG only, every part drawing the builder can ask for exists,
small twins share box and pivot with their full drawing, icons exist. Exit code 1 on any fault."""
import json, os, re, sys

HERE = os.path.dirname(os.path.abspath(__file__))
RES = os.path.join(HERE, "..", "..", "assets", "Resources")
ALLOWED = {"svg", "path", "circle", "ellipse", "rect", "g"}
faults = []


def box_and_pivot(p):
    t = open(p).read()
    vb = re.search(r'viewBox="([^"]*)"', t).group(1)
    pv = re.search(r'data-pivot="([^"]*)"', t)
    return vb, pv.group(1) if pv else None


for root, _, files in os.walk(RES):
    for f in files:
        if not f.endswith(".svg"):
            continue
        p = os.path.join(root, f)
        t = open(p).read()
        tags = set(re.findall(r"<([a-zA-Z][\w:-]*)", t))
        bad = tags - ALLOWED
        if bad:
            faults.append(f"{p}: elements not allowed: {sorted(bad)}")
        # "Gradient" finds the gradient elements, not the data-fill hint of a backdrop drawn as bands of colour
        for word in ("url(", "style=", "href", "Gradient", "filter", "<text"):
            if word in t:
                faults.append(f"{p}: uses {word}")
        vb = re.search(r'viewBox="0 0 [\d.]+ [\d.]+"', t)
        if not vb:
            faults.append(f"{p}: viewBox should start at 0 0")

cfg = json.load(open(os.path.join(RES, "characters", "colors.json")))
layout = json.load(open(os.path.join(RES, "characters", "layout.json")))
need = {"body", "hair", "eyes", "mouth", "hand_l", "hand_r", "foot_l", "foot_r"}
if set(layout) != need:
    faults.append(f"layout.json keys {sorted(layout)} != {sorted(need)}")
default = {"body": ("b", "blue"), "hair": ("a", "dark_blue"), "mouth": ("d", None), "eyes": ("b", None),
           "hand": ("a", "blue"), "foot": ("a", "dark_blue")}
count = 0
for part in cfg["parts"]:
    pid = part["id"]
    sides = ["_l", "_r"] if pid in ("hand", "foot") else [""]
    for sid in part["path"]:
        for side in sides:
            full = os.path.join(RES, cfg["partResourcePath"], f"{pid}_{sid}{side}.svg")
            sm = full[:-4] + "_sm.svg"
            for p in (full, sm):
                if not os.path.exists(p):
                    faults.append(f"missing {p}")
            if os.path.exists(full) and os.path.exists(sm):
                count += 2
                if box_and_pivot(full) != box_and_pivot(sm):
                    faults.append(f"{sm}: box or pivot differs from its full drawing")
                if box_and_pivot(full)[1] is None:
                    faults.append(f"{full}: no data-pivot")
        icon = os.path.join(RES, cfg["partIconPath"], f"{pid}_{sid}.svg")
        if not os.path.exists(icon):
            faults.append(f"missing picker icon {icon}")
    if not os.path.exists(os.path.join(RES, cfg["partIconPath"], f"{pid}.svg")):
        faults.append(f"missing part icon {pid}")
    ids = [c["id"] for c in part["colors"]]
    if len(ids) != len(set(ids)):
        faults.append(f"{pid}: duplicate colour ids")
    for c in part["colors"]:
        for k in ("bottom", "top"):
            if not re.fullmatch(r"#[0-9A-F]{8}", c[k]):
                faults.append(f"{pid}/{c['id']}: {k} {c[k]} is not #RRGGBBAA")
    sid, col = default[pid]
    if sid not in part["path"]:
        faults.append(f"default drawing {pid}_{sid} not listed")
    if col and col not in ids:
        faults.append(f"default colour {col} missing for {pid}")
    if not col and part["colors"]:
        faults.append(f"{pid} should not be tinted")

print(f"{count} part drawings checked")
for f in faults:
    print("FAULT", f)
sys.exit(1 if faults else 0)
