-- Keeps widgets over points of the world, whole inside the window and clear of what covers it. A plate whose point lies
-- near an edge, under a cover or under a plate that goes first slides out of the way; one that would have to slide
-- farther than its own size is hidden, since its point is out of sight.
local Plates = {}

-- The space that a plate keeps from a cover or another plate, in units of the window.
local GAP = 4

-- How far a plate may stand from its point, in its own widths and heights.
local REACH_ACROSS, REACH_UP = 1, 2

local function inside(at, half, reach)
    return math.max(half - reach, math.min(at, reach - half))
end

local function box(x, y, halfWidth, halfHeight)
    return { left = x - halfWidth, bottom = y - halfHeight, right = x + halfWidth, top = y + halfHeight }
end

local function overlaps(a, b)
    return a.left < b.right and b.left < a.right and a.bottom < b.top and b.bottom < a.top
end

-- The rectangles of the covers that are shown: widgets, or boxes with left, bottom, right and top.
local function coverBoxes(covers, layer)
    local boxes = {}
    for _, cover in ipairs(covers or {}) do
        if type(cover) == "table" then
            table.insert(boxes, cover)
        elseif cover.SceneObject.IsActiveInHierarchy then
            local rect = cover:RectIn(layer.Transform)
            table.insert(boxes, { left = rect.X, bottom = rect.Y, right = rect.XMax, top = rect.YMax })
        end
    end
    return boxes
end

local function isFree(spot, boxes)
    for _, taken in ipairs(boxes) do
        if overlaps(spot, taken) then
            return false
        end
    end
    return true
end

-- Of the places beside each box in the way, the free one nearest the plate's point, within its reach of it; nil if
-- there is none.
local function freeSpot(plate, x, y, window, boxes)
    local halfWidth, halfHeight = plate.Width / 2, plate.Height / 2
    local startX = inside(x, halfWidth, window.Width / 2)
    local startY = inside(y, halfHeight, window.Height / 2)
    local candidates = { { startX, startY } }
    local start = box(startX, startY, halfWidth, halfHeight)
    for _, taken in ipairs(boxes) do
        if overlaps(start, taken) then
            table.insert(candidates, { taken.left - halfWidth - GAP, startY })
            table.insert(candidates, { taken.right + halfWidth + GAP, startY })
            table.insert(candidates, { startX, taken.bottom - halfHeight - GAP })
            table.insert(candidates, { startX, taken.top + halfHeight + GAP })
        end
    end

    local bounds = box(0, 0, window.Width / 2, window.Height / 2)
    local best, bestDistance = nil, math.huge
    for _, candidate in ipairs(candidates) do
        local spot = box(candidate[1], candidate[2], halfWidth, halfHeight)
        local dx, dy = math.abs(candidate[1] - x), math.abs(candidate[2] - y)
        local isWithin = spot.left >= bounds.left and spot.right <= bounds.right
            and spot.bottom >= bounds.bottom and spot.top <= bounds.top
        local isNear = dx < plate.Width * REACH_ACROSS and dy < plate.Height * REACH_UP
        if isWithin and isNear and dx + dy < bestDistance and isFree(spot, boxes) then
            best, bestDistance = spot, dx + dy
        end
    end
    return best
end

-- `plates` is a list of { widget, point }; the widgets are children of `layer`, which fills the window. `options` may
-- hold `covers`, a list of widgets or boxes in the layer's units that the plates keep clear of, and `apart`: whether
-- the plates keep clear of each other, those earlier in the list going first.
function Plates.Place(plates, layer, camera, options)
    options = options or {}
    -- Asked of the root, since the layer follows a resized window only at the end of the frame.
    local window = WidgetRoot.Above(layer.SceneObject).LocalRect
    local boxes = coverBoxes(options.covers, layer)
    for _, entry in ipairs(plates) do
        local plate, seen = entry[1], camera:WorldToViewport(entry[2])
        local x, y = (seen.X - 0.5) * window.Width, (seen.Y - 0.5) * window.Height
        local spot = nil
        if seen.Z > 0 then
            spot = freeSpot(plate, x, y, window, boxes)
        end
        plate.SceneObject:SetActive(spot ~= nil)
        if spot then
            local middleX, middleY = (spot.left + spot.right) / 2, (spot.bottom + spot.top) / 2
            plate.Transform.LocalPosition = Vector3(math.floor(middleX + 0.5), math.floor(middleY + 0.5), 0)
            if options.apart then
                table.insert(boxes, spot)
            end
        end
    end
end

return Plates
